namespace Rally.Game.Players;

/// <summary>
/// The difficulty the user chose, as it tunes the rival on top of its court's tuning: how quickly it walks, how
/// far to its side it reaches, how often its returns and serves go wrong and how hard it plays the ball. The
/// rules stay the same at every level.
/// </summary>
public static class RivalDifficulty
{
    public readonly record struct Level(string Name, float Speed, float Reach, float Errors, float Pace);

    /// <summary>Easy, Normal (the courts' own tuning) and Hard, in their stored order.</summary>
    public static readonly Level[] Levels =
    [
        new("Easy", Speed: 0.7f, Reach: 0.8f, Errors: 1.6f, Pace: 0.95f),
        new("Normal", Speed: 1f, Reach: 1f, Errors: 1f, Pace: 1f),
        new("Hard", Speed: 1.35f, Reach: 1.2f, Errors: 0.55f, Pace: 1.04f),
    ];

    public const int Normal = 1;

    public static Level Of(int stored) => Levels[Math.Clamp(stored, 0, Levels.Length - 1)];

    public static void Apply(Opponent rival, Level level)
    {
        rival.speed *= level.Speed;
        rival.reachScale = level.Reach;
        rival.errorChance = Math.Clamp(rival.errorChance * level.Errors, 0f, 1f);
        rival.stretchErrorChance = Math.Clamp(rival.stretchErrorChance * level.Errors, 0f, 1f);
        rival.errorPerReturn *= level.Errors;
        rival.serveFaultChance = Math.Clamp(rival.serveFaultChance * level.Errors, 0f, 1f);
        rival.secondServeFaultChance = Math.Clamp(rival.secondServeFaultChance * level.Errors, 0f, 1f);
        rival.force *= level.Pace;
    }
}
