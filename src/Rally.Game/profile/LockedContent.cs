namespace Rally.Game.Profile;

/// <summary>
/// Content that can be locked (vehicles, levels): bought with money, or opened by completing a level.
/// The bought marker is keyed by the asset's name.
/// </summary>
public class LockedContent
{
    public UnlockType Unlock;
    public int Price;
    public LevelPreset? CompleteLevelForUnlock;

    public LockedContent(string name, UnlockType unlock = UnlockType.Unlocked, int price = 0, LevelPreset? completeLevelForUnlock = null)
    {
        Name = name;
        Unlock = unlock;
        Price = price;
        CompleteLevelForUnlock = completeLevelForUnlock;
    }

    /// <summary>The asset's name as authored; the stored markers are built from it.</summary>
    public string Name { get; set; }

    public UnlockType GetUnlockType => Unlock;
    public int GetPrice => Price;
    public LevelPreset? GetCompleteTrackForUnlock => CompleteLevelForUnlock;

    public bool IsUnlocked => Unlock switch
    {
        UnlockType.UnlockByMoney => PlayerProfile.Has(StoredKeys.BoughtMarker.For(Name)),
        UnlockType.UnlockByLevelCompleted => CompleteLevelForUnlock != null && PlayerProfile.Has(StoredKeys.CompletedMarker.For(CompleteLevelForUnlock.Name)),
        _ => true,
    };

    public bool CanUnlock => Unlock == UnlockType.UnlockByMoney && PlayerProfile.Get(StoredKeys.Money) >= Price;

    /// <summary>Buys money-locked content when the player can afford it.</summary>
    public bool TryUnlock()
    {
        if (!CanUnlock) return false;
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Add(StoredKeys.Money, -Price);
            PlayerProfile.Set(StoredKeys.BoughtMarker.For(Name));
        });
        return true;
    }

    public override string ToString() => Name;
}
