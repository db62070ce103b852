using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// The consent panel's buttons. "Read more" opens the policy page in the browser when the game has one, and
/// otherwise the policy text inside the game; "Accept" is stored and never asked again.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    /// <summary>The accept button's object name, by which the autoplay bot and tests find it on screen.</summary>
    public const string AcceptButtonName = "Accept button";

    public Button? readMore;
    public Button? accept;
    public SceneObject? mainMenu;

    /// <summary>The policy text in a scrolling window of the game.</summary>
    public SceneObject? policyText;

    protected override void OnCreate()
    {
        readMore?.OnClick.AddListener(OnReadMore);
        accept?.OnClick.AddListener(OnAccept);
    }

    protected override void OnStart() => mainMenu?.SetActive(PlayerProfile.Get(StoredKeys.PolicyAccept) != 0);

    public void OnReadMore()
    {
        if (WebPage.TryOpen(Host, B.GameSettings.PrivacyPolicyUrl, "privacy policy")) return;
        policyText?.SetActive(true);
    }

    public void OnAccept()
    {
        PlayerProfile.Set(StoredKeys.PolicyAccept, 1);
        mainMenu?.SetActive(true);
        SceneObject.SetActive(false);
    }
}
