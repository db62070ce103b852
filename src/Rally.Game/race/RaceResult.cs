using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>What a finished race pays and stores.</summary>
public static class RaceResult
{
    /// <summary>The most stars a run can earn: one for the finish, one for the time, one for the flips.</summary>
    public const int MostStars = 3;

    /// <summary>
    /// The stars a finished run earns against its level's targets: one for reaching the end, one for a time within
    /// the target time, one for at least the target number of flips.
    /// </summary>
    public static int Stars(StarTargets targets, float seconds, int flips) =>
        1 + (seconds <= targets.Seconds ? 1 : 0) + (flips >= targets.Flips ? 1 : 0);

    /// <summary>The level's prize in whole hundreds, halves to the even hundred (250 gives 200, 350 gives 400).</summary>
    public static int Prize(LevelPreset level) => (level.MoneyForFirstPlace.ToInt() * 0.01f).ToInt() * 100;

    /// <summary>
    /// Stores a finish: the level's best stars so far (a weaker run keeps the better one), the level completed and the
    /// prize, in one change of the store, so that nothing of it is paid or marked without the rest. The coins that fly
    /// afterwards only show the payment.
    /// </summary>
    public static int StoreFinish(LevelPreset level, int stars)
    {
        var prize = Prize(level);
        PlayerProfile.Change(() =>
        {
            var best = StoredKeys.RaceStars.For(level.Name);
            PlayerProfile.Set(best, Math.Max(stars, PlayerProfile.Get(best)));
            PlayerProfile.Set(StoredKeys.CompletedMarker.For(level.Name));
            PlayerProfile.Add(StoredKeys.Money, prize);
        });
        return prize;
    }

    /// <summary>
    /// The level that "continue" opens: the next unlocked one after <paramref name="index"/>, wrapping to the first;
    /// the same level when no other is open. -1 when there are no levels.
    /// </summary>
    public static int NextLevelIndex(IReadOnlyList<LevelPreset?> levels, int index)
    {
        if (levels.Count == 0) return -1;
        var from = Math.Clamp(index, 0, levels.Count - 1);
        for (var step = 1; step <= levels.Count; step++)
        {
            var next = (from + step).LoopClamp(0, levels.Count);
            if (levels[next]!.IsUnlocked) return next;
        }
        return from;
    }
}
