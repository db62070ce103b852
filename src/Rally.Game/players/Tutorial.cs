using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Players;

/// <summary>A tapping hand in the main menu; the tutorial panel shows only until the user has played once.</summary>
public class Tutorial : Behaviour
{
    public SceneObject? hand;
    public SceneObject? clickhand;
    public SceneObject? tutorialMainMenu;

    protected override void OnStart()
    {
        InvokeRepeating(nameof(PlayTutorial), 0.1f, 0.2f);
        tutorialMainMenu?.SetActive(PlayerProfile.Get(StoredKeys.Tutorial) == 0);
    }

    /// <summary>Swaps the open hand and the tapping hand.</summary>
    public void PlayTutorial()
    {
        var open = hand != null && hand.ActiveInHierarchy;
        hand?.SetActive(!open);
        clickhand?.SetActive(open);
    }
}
