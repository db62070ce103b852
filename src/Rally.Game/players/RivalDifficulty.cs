using System.Collections.Immutable;
namespace Rally.Game.Players;

/// <summary>
/// The difficulty the user chose, as it tunes the rival on top of its court's tuning: its pace about the court
/// (how quickly it walks to the ball), how far to its side it reaches, and how often its returns and serves go
/// wrong. Its shots keep their arc, so the user's timing means the same at every level, as do the rules.
/// </summary>
public static class RivalDifficulty
{
    public readonly record struct Level(string Name, float Speed, float Reach, float Errors, float LeavesOutBalls = 0f);

    /// <summary>Easy, Normal (the courts' own tuning) and Hard, in their stored order.</summary>
    public static readonly ImmutableArray<Level> Levels =
    [
        new("Easy", Speed: 1.25f, Reach: 1.15f, Errors: 2f),
        new("Normal", Speed: 1f, Reach: 1f, Errors: 1f),
        new("Hard", Speed: 1f, Reach: 1f, Errors: 0.4f, LeavesOutBalls: 0.5f),
    ];

    public const int Normal = 1;

    public static Level Of(int stored) => Levels[Math.Clamp(stored, 0, Levels.Length - 1)];

    public static void Apply(Opponent rival, Level level)
    {
        rival.speed *= level.Speed;
        rival.reachScale = level.Reach;
        rival.leavesOutBalls = level.LeavesOutBalls;
        rival.errorChance = Math.Clamp(rival.errorChance * level.Errors, 0f, 1f);
        rival.stretchErrorChance = Math.Clamp(rival.stretchErrorChance * level.Errors, 0f, 1f);
        rival.errorPerReturn *= level.Errors;
        rival.serveFaultChance = Math.Clamp(rival.serveFaultChance * level.Errors, 0f, 1f);
        rival.secondServeFaultChance = Math.Clamp(rival.secondServeFaultChance * level.Errors, 0f, 1f);
    }
}
