namespace Rally.Engine;

/// <summary>Whether a control takes part in keyboard and controller focus.</summary>
public enum NavigationMode
{
    None,
    Automatic,
}
