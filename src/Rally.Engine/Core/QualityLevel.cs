namespace Rally.Engine;

/// <summary>One graphics quality level: its name and what drawing it trades for speed.</summary>
public sealed record QualityLevel(string Name)
{
    /// <summary>On-screen height in pixels below which a mesh is drawn in its coarser distant form.</summary>
    public float DistantBelowPixels { get; init; } = 24f;
}
