using System.Collections.Immutable;
using Rally.Engine;

namespace Rally.Content.Shell;

/// <summary>
/// The graphics quality levels a player picks from: lower levels draw far figures coarser sooner and seat
/// fewer people in the stands.
/// </summary>
public static class QualityLevels
{
    public const int Low = 0, Medium = 1, High = 2;

    public static readonly ImmutableArray<QualityLevel> Levels =
    [
        new("Low") { DistantBelowPixels = 64f },
        new("Medium") { DistantBelowPixels = 24f },
        new("High") { DistantBelowPixels = 6f },
    ];

    /// <summary>Tiers of the far stand that are filled, and seats in a row, at each level.</summary>
    public static (int Tiers, int Seats) Crowd(int level) => level switch
    {
        <= Low => (2, 9),
        Medium => (4, 13),
        _ => (5, 15),
    };

    public static void Register(EngineHost host) => host.Quality.SetLevels(Levels, High);
}
