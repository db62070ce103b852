using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>A full-screen menu panel that the window controller opens and closes.</summary>
public abstract class Window : Behaviour
{
    public Action? OnEnableAction;
    public Action? OnDisableAction;

    /// <summary>When set, going back calls this instead of leaving the window.</summary>
    public Action? CustomBackAction;

    /// <summary>Where the keys' focus starts in this window: its safe answer, so a stray Enter does no harm.</summary>
    public Selectable? DefaultChoice;

    public abstract void Open();
    public abstract void Close();

    protected override void OnEnable() => OnEnableAction.SafeInvoke();

    protected override void OnDisable() => OnDisableAction.SafeInvoke();
}
