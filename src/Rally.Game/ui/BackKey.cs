using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The phone's back key on the desktop: escape, or the first controller's button 1.</summary>
public static class BackKey
{
    public static bool WentDown(Input input) => input.GetKeyDown(Key.Escape) || input.GetGamepadButtonDown(1);
}
