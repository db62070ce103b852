namespace Rally.Engine;

/// <summary>How a control shows its state: by tinting its graphic, or not at all.</summary>
public enum SelectableTransition
{
    None,
    ColorTint,
}
