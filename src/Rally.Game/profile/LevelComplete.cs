using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>The continue button of a level-complete panel: on to a random ordinary match court behind the loading screen.</summary>
public sealed class LevelComplete : Component
{
    [RequiredReference] public Button? continueButton;
    [NotCopied] public int levelIndex;

    protected override void OnCreate() => continueButton!.OnClick.AddListener(ContinueGame);

    private void ContinueGame()
    {
        var courts = CourtCatalogue.Of(Host);
        levelIndex = courts.DrawOrdinary(Random);
        LoadingScreenUI.LoadScene(courts.SceneName(levelIndex), LoadSceneMode.Single);
    }
}
