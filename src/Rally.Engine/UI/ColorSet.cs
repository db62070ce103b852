namespace Rally.Engine;

/// <summary>The tints a control lays over its graphic in each state, and how fast it fades between them.</summary>
public readonly record struct ColorSet(Color Normal, Color Highlighted, Color Pressed, Color Selected, Color Disabled,
    float ColorMultiplier = 1f, float FadeSeconds = 0.1f)
{
    public static readonly ColorSet Default = new(
        Color.White,
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f),
        new Color(0.96f, 0.96f, 0.96f),
        new Color(0.78f, 0.78f, 0.78f, 0.5f));
}
