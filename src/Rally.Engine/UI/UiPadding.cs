namespace Rally.Engine;

/// <summary>Space kept free inside a layout's edges, in reference pixels.</summary>
public readonly record struct UiPadding(float Left, float Right, float Top, float Bottom)
{
    public static readonly UiPadding None = new(0, 0, 0, 0);

    public static UiPadding All(float p) => new(p, p, p, p);
}
