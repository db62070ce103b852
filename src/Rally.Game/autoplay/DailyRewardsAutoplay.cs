using Rally.Engine;
using Rally.Game.Rewards;
using Rally.Game.UI;

namespace Rally.Game.Autoplay;

/// <summary>
/// Takes the daily reward as a person would when the calendar window stands in front: claims the day on offer,
/// closes the reward panel, then closes the calendar so the menu bot can go on to play. Acts only through its
/// device's hand. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class DailyRewardsAutoplay
{
    /// <summary>Frames a person would take to look at the calendar before each tap.</summary>
    private const int LookFrames = 40;

    private readonly EngineHost host;
    private readonly MenuHand hand;
    private int shownFrames;
    private bool pressed;

    public DailyRewardsAutoplay(EngineHost host, ScriptedInput input, InputDevice device = InputDevice.Pointer)
    {
        this.host = host;
        hand = MenuHand.For(device, host, input);
    }

    /// <summary>True when the bot pressed or released the pointer this frame.</summary>
    public bool Step()
    {
        if (pressed)
        {
            hand.Release();
            pressed = false;
            shownFrames = 0;
            return true;
        }
        var target = NextTap();
        if (target == null)
        {
            shownFrames = 0;
            return false;
        }
        if (++shownFrames < LookFrames) return false;
        if (!hand.Press(target.SceneObject, target.Rect.Center)) return true;
        pressed = true;
        return true;
    }

    /// <summary>The control to tap next while the calendar is the window in front, or null.</summary>
    private UiRect? NextTap()
    {
        var calendar = host.Scenes.FindObjectOfType<DailyRewardsInterface>();
        if (calendar?.canvas == null || !calendar.canvas.ActiveInHierarchy || LoadingScreenUI.Instance != null) return null;
        var window = calendar.canvas.GetComponent<Window>();
        if (window != null && WindowsController.Instance is { } controller && controller.CurrentWindow != window) return null;
        var button = Shown(calendar.panelReward) ? calendar.buttonCloseReward
            : Shown(calendar.buttonClaim?.SceneObject) ? calendar.buttonClaim
            : calendar.buttonCloseWindow ?? calendar.buttonClose;
        return button != null && button.SceneObject.ActiveInHierarchy ? button.GetComponent<UiRect>() : null;
    }

    private static bool Shown(SceneObject? o) => o != null && o.ActiveInHierarchy;
}
