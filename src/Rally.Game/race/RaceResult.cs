using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>What a finished race pays and stores.</summary>
public static class RaceResult
{
    public const int StarsForAFinish = 3;

    /// <summary>The level's prize in whole hundreds, halves to the even hundred (250 gives 200, 350 gives 400).</summary>
    public static int Prize(LevelPreset level) => (level.MoneyForFirstPlace.ToInt() * 0.01f).ToInt() * 100;

    /// <summary>
    /// Stores a finish: the stars, the level completed and the prize, in one change of the store, so that nothing of
    /// it is paid or marked without the rest. The coins that fly afterwards only show the payment.
    /// </summary>
    public static int StoreFinish(LevelPreset level)
    {
        var prize = Prize(level);
        using (PlayerProfile.Change())
        {
            PlayerProfile.Set(StoredKeys.RaceStars.For(level.Name), StarsForAFinish);
            PlayerProfile.Set(StoredKeys.CompletedMarker.For(level.Name));
            PlayerProfile.Add(StoredKeys.Money, prize);
        }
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
