using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.UI;

/// <summary>The phone's back key on the desktop: escape, or the first controller's button 1.</summary>
public static class BackKey
{
    /// <summary>Esc or B went down, unless a key is being bound (there it ends the wait, nothing else).</summary>
    public static bool WentDown(Input input) =>
        (input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(1)) && !ControlCapture.IsActive(EngineHost.Current);
}
