using Rally.Engine;

namespace Rally.Game.Controls;

/// <summary>
/// While the controls table waits for the new key or button of an action, the keys are its own: the menus'
/// focus keys and the back key stand aside, so Esc or B can end the wait without closing the window.
/// </summary>
public sealed class ControlCapture
{
    public bool Active { get; set; }

    public static bool IsActive(EngineHost host) => host.Services.Find<ControlCapture>() is { Active: true };
}
