using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Autoplay;

/// <summary>
/// Moves between screens as the user would: on a first start it accepts the privacy policy, from the main menu
/// it taps play; before a serve, when the match screen's badge says a character can be bought, it taps the
/// character shop. A paused match it resumes, and a question asked during a match it answers by staying. It
/// presses only a button that stands still on screen with nothing over it (see <see cref="SteadyButton"/>),
/// and acts only through its device's hand (see <see cref="MenuHand"/>); with the keys or a controller it leaves
/// the shop alone, whose browsing is a swipe. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class MenuAutoplay
{
    /// <summary>The name the menu gives its play button, so the bot can find it on screen.</summary>
    public const string PlayButtonName = MainMenu.PlayButtonName;

    /// <summary>The consent panel's accept button.</summary>
    public const string AcceptButtonName = PrivacyPolicy.AcceptButtonName;

    /// <summary>The match screen's shop button and the badge on it that shows while a character is affordable.</summary>
    public const string ShopButtonName = "Character shop", ShopBadgeName = "Character available";

    /// <summary>The pause card's resume button, and a message box's button that keeps things as they are.</summary>
    public const string ResumeButtonName = "Resume", StayButtonName = "Cancel";

    /// <summary>The difficulty a person new to the game takes; named once, as the bot looks for it every frame.</summary>
    private static readonly string FairMatchButtonName = DifficultyUI.ButtonName(RivalDifficulty.Normal);

    /// <summary>Frames a person would take to look at the menu before tapping.</summary>
    private const int LookFrames = 45;

    /// <summary>Frames a person takes, once back at the window, to find the way into a paused match or out of a question.</summary>
    private const int RecoverFrames = 90;

    private readonly EngineHost host;
    private readonly SteadyButton button = new();
    private readonly MenuHand hand;
    private readonly bool visitsShop;
    private bool pressed;

    public MenuAutoplay(EngineHost host, ScriptedInput input, InputDevice device = InputDevice.Pointer)
    {
        this.host = host;
        hand = MenuHand.For(device, host, input);
        visitsShop = device == InputDevice.Pointer;
    }

    /// <summary>Paused matches resumed and questions answered by staying.</summary>
    public int Recoveries { get; private set; }

    public void Step()
    {
        if (pressed)
        {
            hand.Release();
            pressed = false;
            button.Forget();
            return;
        }
        var (target, look, recovery) = Wanted();
        // While the window is left nobody looks at it; the look starts again on coming back.
        if (target == null || LoadingScreenUI.Instance != null || host.Audio.ApplicationPaused)
        {
            button.Forget();
            return;
        }
        if (!button.Ready(host, target, look, out var at) || !hand.Press(target, at)) return;
        if (recovery) Recoveries++;
        pressed = true;
    }

    /// <summary>The button a person would go for on this screen, how long they look first, and whether it gets a match going again.</summary>
    private (SceneObject? Button, int LookFrames, bool Recovery) Wanted()
    {
        var match = MatchView.Read(host);
        if (match.Shown)
        {
            if (match.QuestionShown) return (host.Scenes.Find(StayButtonName), RecoverFrames, true);
            if (match.PauseShown) return (host.Scenes.Find(ResumeButtonName), RecoverFrames, true);
        }
        // The first Play asks how strong a rival: a person new to the game takes the fair match.
        var target = host.Scenes.Find(AcceptButtonName) ?? host.Scenes.Find(FairMatchButtonName) ?? host.Scenes.Find(PlayButtonName);
        if (target == null && visitsShop && host.Scenes.Find(ShopBadgeName) != null) target = host.Scenes.Find(ShopButtonName);
        return (target, LookFrames, false);
    }
}
