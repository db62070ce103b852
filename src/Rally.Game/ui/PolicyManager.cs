using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>At the menu's start, shows the consent panel until the player has accepted once, else the menu.</summary>
public sealed class PolicyManager : Behaviour
{
    public SceneObject? mainMenu;
    public SceneObject? privacyPolicy;

    protected override void OnStart()
    {
        var accepted = PlayerProfile.Get(StoredKeys.PolicyAccept) != 0;
        privacyPolicy?.SetActive(!accepted);
        mainMenu?.SetActive(accepted);
    }
}
