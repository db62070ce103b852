namespace Rally.Engine;

/// <summary>
/// The graphics quality levels the content offers, the one in use, and the highest shader detail allowed.
/// A level out of range is held at the nearest end.
/// </summary>
public sealed class Quality
{
    private QualityLevel[] levels = [new("Default")];
    private int level;

    public IReadOnlyList<QualityLevel> Levels => levels;

    /// <summary>The level in use, 0 being the plainest.</summary>
    public int Level { get => level; set => level = Math.Clamp(value, 0, levels.Length - 1); }

    public QualityLevel Current => levels[level];

    /// <summary>Shaders that cost more than this are left out; the game sets it with the level.</summary>
    public int MaximumShaderLod { get; set; } = int.MaxValue;

    /// <summary>Replaces the levels; <paramref name="startLevel"/> is the one in use until the game picks another.</summary>
    public void SetLevels(IReadOnlyList<QualityLevel> offered, int startLevel)
    {
        if (offered.Count == 0) throw new ArgumentException("At least one quality level is needed.", nameof(offered));
        levels = offered.ToArray();
        Level = startLevel;
    }
}
