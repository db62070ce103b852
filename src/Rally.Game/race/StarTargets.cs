using System.Globalization;

namespace Rally.Game.Race;

/// <summary>A level's star targets: finish within <see cref="Seconds"/>, and turn at least <see cref="Flips"/> flips in the air.</summary>
public readonly record struct StarTargets(float Seconds, int Flips)
{
    /// <summary>What the three stars ask for, as the result panel says it.</summary>
    public string Describe() => string.Format(CultureInfo.InvariantCulture, "Stars: finish · under {0} s · {1} {2}",
        (int)MathF.Ceiling(Seconds), Flips, Flips == 1 ? "flip" : "flips");
}
