using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// The player's profile in the running game's store: every read and write goes through a key declared in
/// <see cref="StoredKeys"/>, so each key's default, range and arithmetic live in one place. Values that belong
/// to one event are written inside <see cref="Change"/>.
/// </summary>
public static class PlayerProfile
{
    // The one place in the game that touches the store itself.
#pragma warning disable RS0030
    private static KeyValueStore Store => EngineHost.Current.Store;

    public static int Get(IntKey key) => Store.Read(key);

    /// <summary>The stored value, or <paramref name="whenAbsent"/> when the key was never written.</summary>
    public static int Get(IntKey key, int whenAbsent) => Store.Read(key, whenAbsent);

    public static float Get(FloatKey key) => Store.Read(key);

    public static string Get(TextKey key) => Store.Read(key);

    /// <summary>Whether the key holds a value at all (a mark is set, a choice was made).</summary>
    public static bool Has(StoredKey key) => Store.Holds(key);

    /// <summary>Stores the value; a currency tells its watchers the new value first, and only when it changes.</summary>
    public static void Set(IntKey key, int value)
    {
        var watchers = key.IsCurrency ? Watchers.For(key) : null;
        if ((watchers != null || key.StoresOnlyChanges) && value == Get(key)) return;
        if (watchers != null) Tell(key, watchers, value);
        Store.Write(key, value);
    }

    public static void Set(FloatKey key, float value) => Store.Write(key, value);

    public static void Set(TextKey key, string value) => Store.Write(key, value);

    /// <summary>Sets the mark.</summary>
    public static void Set(MarkKey key) => Store.Write(key);

    /// <summary>Adds <paramref name="amount"/> (which may be negative), stopping at the key's ends; returns the new value.</summary>
    public static int Add(IntKey key, int amount)
    {
        var sum = key.Saturate((long)Get(key) + amount);
        Set(key, sum);
        return sum;
    }

    public static void Delete(StoredKey key) => Store.Delete(key);

    /// <summary>Why the profile is not being saved right now (the store keeps the changes and tries again); None while it is.</summary>
    public static SaveProblem SaveProblem => Store.SaveProblem;

    /// <summary>
    /// Makes a change of several values that belong to one event (a claim, a race result, a purchase): they are
    /// stored together, all or none, and a body that throws stores none of them. Changes may nest.
    /// </summary>
    public static void Change(Action body) => Store.Change(body);

    /// <summary>The nickname; a new player gets "Player" and a random number on the first read.</summary>
    public static string NickName
    {
        get
        {
            if (!Has(StoredKeys.NickName))
                Set(StoredKeys.NickName, string.Format(CultureInfo.InvariantCulture, "Player {0}", Rng.Range(0, 99999)));
            return Get(StoredKeys.NickName);
        }
        set
        {
            if (string.IsNullOrEmpty(value)) return;
            Set(StoredKeys.NickName, value);
        }
    }

    /// <summary>
    /// Calls <paramref name="watcher"/> with a currency's new value before it is stored; watchers belong to the
    /// running game.
    /// </summary>
    public static void Watch(IntKey currency, Action<int> watcher)
    {
        if (!currency.IsCurrency) throw new ArgumentException($"'{currency.Name}' is not a currency; only purses are watched.", nameof(currency));
        Watchers.Add(currency, watcher);
    }

    public static void Unwatch(IntKey currency, Action<int> watcher) => Watchers.Remove(currency, watcher);

    private static CurrencyWatchers Watchers => EngineHost.Current.Services.Get<CurrencyWatchers>();
#pragma warning restore RS0030

    // A faulty display must not cost the player the coins: each watcher is guarded.
    private static void Tell(IntKey key, Action<int> watchers, int value)
    {
        foreach (var watcher in watchers.GetInvocationList())
        {
            try { ((Action<int>)watcher)(value); }
            catch (Exception e) { Log.Error($"A {key.Name} listener failed: {e}"); }
        }
    }

    private sealed class CurrencyWatchers
    {
        private readonly Dictionary<string, Action<int>?> byKey = new(StringComparer.Ordinal);

        public Action<int>? For(IntKey key) => byKey.GetValueOrDefault(key.Name);

        public void Add(IntKey key, Action<int> watcher) => byKey[key.Name] = For(key) + watcher;

        public void Remove(IntKey key, Action<int> watcher) => byKey[key.Name] = For(key) - watcher;
    }
}
