namespace Rally.Engine;

/// <summary>Each particle system's own draws start from a different seed, counted per game so that two games never share the count.</summary>
internal sealed class ParticleSeeds
{
    private uint count;

    /// <summary>A seed that is never zero.</summary>
    public uint Next() => ++count * 2654435761u | 1u;
}
