using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Autoplay;

/// <summary>
/// Moves between screens as the user would: on a first start it accepts the privacy policy, from the main menu
/// it taps play; before a serve, when the match screen's badge says a character can be bought, it taps the
/// character shop. It acts only through the pointer. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class MenuAutoplay
{
    /// <summary>The name the menu gives its play button, so the bot can find it on screen.</summary>
    public const string PlayButtonName = MainMenu.PlayButtonName;

    /// <summary>The consent panel's accept button.</summary>
    public const string AcceptButtonName = PrivacyPolicy.AcceptButtonName;

    /// <summary>The match screen's shop button and the badge on it that shows while a character is affordable.</summary>
    public const string ShopButtonName = "Character shop", ShopBadgeName = "Character available";

    /// <summary>Frames a person would take to look at the menu before tapping.</summary>
    private const int LookFrames = 45;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    private int shownFrames;
    private bool pressed;

    public MenuAutoplay(EngineHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
    }

    public void Step()
    {
        if (pressed)
        {
            input.PointerUp();
            pressed = false;
            shownFrames = 0;
            return;
        }
        var target = (host.Scenes.Find(AcceptButtonName) ?? host.Scenes.Find(PlayButtonName))?.GetComponent<UiRect>();
        if (target == null && host.Scenes.Find(ShopBadgeName) != null) target = host.Scenes.Find(ShopButtonName)?.GetComponent<UiRect>();
        if (target == null || LoadingScreenUI.Instance != null)
        {
            shownFrames = 0;
            return;
        }
        if (++shownFrames < LookFrames) return;
        input.PointerDown(target.Rect.Center);
        pressed = true;
    }
}
