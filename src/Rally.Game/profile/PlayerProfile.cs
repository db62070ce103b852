using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// Typed access to the profile values in the key-value store, with notifications for the currency displays.
/// </summary>
public static class PlayerProfile
{
    /// <summary>Raised with the new value before it is stored; listeners belong to the running game.</summary>
    public static event Action<int>? OnMoneyChanged
    {
        add => Listeners.Money += value;
        remove => Listeners.Money -= value;
    }

    /// <summary>Raised with the new value before it is stored; listeners belong to the running game.</summary>
    public static event Action<int>? OnGemsChanged
    {
        add => Listeners.Gems += value;
        remove => Listeners.Gems -= value;
    }

    private static CurrencyListeners Listeners => EngineHost.Current.Services.Get<CurrencyListeners>();

    private static KeyValueStore Store => EngineHost.Current.Store;

    /// <summary>
    /// Opens a change of several values that belong to one event (a claim, a race result, a purchase); dispose
    /// it to store them together, all or none: <c>using (PlayerProfile.BeginBatch()) { ... }</c>.
    /// </summary>
    public static KeyValueStore.Batch BeginBatch() => Store.BeginBatch();

    public static int Money
    {
        get => StoredValues.Counted(StoredKeys.Money);
        set => SetCurrency(StoredKeys.Money, value, Listeners.Money);
    }

    public static int Gems
    {
        get => StoredValues.Counted(StoredKeys.Gems);
        set => SetCurrency(StoredKeys.Gems, value, Listeners.Gems);
    }

    /// <summary>The nickname; a new player gets "Player" and a random number on the first read.</summary>
    public static string NickName
    {
        get
        {
            if (!Store.HasKey(StoredKeys.NickName))
                Store.SetString(StoredKeys.NickName, string.Format(CultureInfo.InvariantCulture, "Player {0}", Rng.Range(0, 99999)));
            return Store.GetString(StoredKeys.NickName);
        }
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            Store.SetString(StoredKeys.NickName, value);
        }
    }

    public static int LevelIndex
    {
        get => Store.GetInt(StoredKeys.CurrentIndex, 0);
        set { if (value != LevelIndex) Store.SetInt(StoredKeys.CurrentIndex, value); }
    }

    public static int CarIndex
    {
        get => Store.GetInt(StoredKeys.CarCurrentIndex, 0);
        set { if (value != CarIndex) Store.SetInt(StoredKeys.CarCurrentIndex, value); }
    }

    public static void SetObjectAsBought(LockedContent content) => Store.SetInt(StoredKeys.BoughtMarker(content), 0);

    public static bool ObjectIsBought(LockedContent content) => Store.HasKey(StoredKeys.BoughtMarker(content));

    public static void SetLevelAsCompleted(LevelPreset level) => Store.SetInt(StoredKeys.CompletedMarker(level), 0);

    public static bool LevelIsCompleted(LevelPreset level) => Store.HasKey(StoredKeys.CompletedMarker(level));

    public static void SetRaceStars(LevelPreset level, int stars) => Store.SetInt(StoredKeys.RaceStars(level), stars);

    /// <summary>The best stars earned on the level so far; 0 before its first finish.</summary>
    public static int GetRaceStars(LevelPreset level) => Store.GetInt(StoredKeys.RaceStars(level), 0);

    private static void SetCurrency(string key, int value, Action<int>? changed)
    {
        if (value == StoredValues.Counted(key)) return;
        if (changed != null)
        {
            // A faulty display must not cost the player the coins: each listener is guarded.
            foreach (var listener in changed.GetInvocationList())
            {
                try { ((Action<int>)listener)(value); }
                catch (Exception e) { Log.Error($"A {key} listener failed: {e}"); }
            }
        }
        Store.SetInt(key, value);
    }

    private sealed class CurrencyListeners
    {
        public Action<int>? Money, Gems;
    }
}
