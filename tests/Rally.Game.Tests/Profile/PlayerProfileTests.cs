/*
 * Checks the static PlayerProfile and its StoredKeys against a host's store: defaults, key
 * spelling, notifications and limits. The constructor enters a host and adds two listeners, which
 * record each new value together with what the store still holds at that moment. Tests combine
 * PlayerProfile calls with direct reads and writes of host.Store, to compare what the profile says
 * with what is stored. Watching and unwatching act on the entered host, so the right one has to be
 * entered for both.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class PlayerProfileTests : IDisposable
{
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// Not readonly, because one test leaves the host and enters it again.
    /// </summary>
    private EngineHost.Scope entered;
    /// <summary>
    /// StoredDuring is what the store returned while the listener ran, which is how the order of
    /// notice and write becomes visible.
    /// </summary>
    private readonly List<(string Which, int Value, int StoredDuring)> heard = new();
    /// <summary>
    /// Kept in fields because Unwatch needs the same delegates that were given to Watch.
    /// </summary>
    private readonly Action<int> moneyListener, gemsListener;

    public PlayerProfileTests()
    {
        entered = host.Enter();
        moneyListener = v => heard.Add(("money", v, host.Store.GetInt("Money")));
        gemsListener = v => heard.Add(("gems", v, host.Store.GetInt("Gems")));
        PlayerProfile.Watch(StoredKeys.Money, moneyListener);
        PlayerProfile.Watch(StoredKeys.Gems, gemsListener);
    }

    public void Dispose()
    {
        // The listeners are removed while their host is still entered and alive.
        PlayerProfile.Unwatch(StoredKeys.Money, moneyListener);
        PlayerProfile.Unwatch(StoredKeys.Gems, gemsListener);
        host.Dispose();
        entered.Dispose();
    }

    [Fact]
    public void A_second_game_in_the_process_neither_hears_nor_raises_this_games_notifications()
    {
        // Leaves this game's host first, so that the other one is entered on its own.
        entered.Dispose();
        var otherHeard = 0;
        using (var other = new EngineHost(new EngineOptions { LogToConsole = false }))
        using (other.Enter())
        {
            PlayerProfile.Watch(StoredKeys.Money, _ => otherHeard++);
            PlayerProfile.Set(StoredKeys.Money, 7);
            Assert.Equal(1, otherHeard);
            Assert.Empty(heard);
        }
        // The new scope replaces the one already disposed, so that Dispose later leaves the right
        // one.
        entered = host.Enter();
        PlayerProfile.Set(StoredKeys.Money, 3);
        Assert.Equal(1, otherHeard);
        // The stored value seen is 0 and not 7, so the other game's money did not reach this store
        // either.
        Assert.Equal([("money", 3, 0)], heard);
    }

    [Fact]
    public void EmptyStoreReadsEveryDefault()
    {
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Money));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Gems));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.CurrentIndex));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.CarCurrentIndex));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Diamonds));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Tournament));
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.CharacterUnlocked.For(5)));
        Assert.Equal(1, PlayerProfile.Get(StoredKeys.Sound));
        Assert.Equal(1f, PlayerProfile.Get(StoredKeys.Mute));
        Assert.Equal(0.5f, PlayerProfile.Get(StoredKeys.MusicVolume));
        Assert.Equal(0f, PlayerProfile.Get(StoredKeys.Vibration));
        // For this key the caller supplies the value to use when nothing is stored.
        Assert.Equal(3, PlayerProfile.Get(StoredKeys.Quality, whenAbsent: 3));
        Assert.Equal("", PlayerProfile.Get(StoredKeys.LastRewardTime));
        // Reading defaults must not write them: after all the reads above the store still holds no
        // key.
        Assert.Empty(host.Store.Keys);
    }

    [Fact]
    public void FirstNicknameReadStoresAPlayerNumberThatStays()
    {
        var first = PlayerProfile.NickName;

        Assert.Matches(@"^Player \d{1,5}$", first);
        // Tighter than the pattern above, which would also let 99999 through.
        Assert.InRange(int.Parse(first["Player ".Length..]), 0, 99998);
        // The first read must have written the made-up name to the store; otherwise the next read
        // could give another number.
        Assert.Equal(first, host.Store.GetString("nn"));
        Assert.Equal(first, PlayerProfile.NickName);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyNicknameKeepsTheStoredOne(string? empty)
    {
        PlayerProfile.NickName = "Ace";
        // Assigning null or an empty string is ignored without an exception.
        PlayerProfile.NickName = empty!;
        Assert.Equal("Ace", PlayerProfile.NickName);
    }

    [Fact]
    public void CurrencyNotifiesBeforeStoringAndOnlyOnChange()
    {
        PlayerProfile.Set(StoredKeys.Money, 40);
        // Setting the same amount again raises no notice, so the list below has three entries for
        // four calls.
        PlayerProfile.Set(StoredKeys.Money, 40);
        PlayerProfile.Set(StoredKeys.Gems, 5);
        PlayerProfile.Set(StoredKeys.Money, 0);

        // The third number is the old value: when money drops to 0 the listener still finds 40 in
        // the store.
        Assert.Equal(new[] { ("money", 40, 0), ("gems", 5, 0), ("money", 0, 40) }, heard);
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Money));
        Assert.Equal(5, PlayerProfile.Get(StoredKeys.Gems));
    }

    [Fact]
    public void SameMoneyOnAnEmptyStoreWritesNothing()
    {
        // Zero equals the default read from the empty store, so this counts as no change and the
        // key is not created.
        PlayerProfile.Set(StoredKeys.Money, 0);
        PlayerProfile.Set(StoredKeys.CurrentIndex, 0);
        Assert.False(host.Store.HasKey("Money"));
        Assert.False(host.Store.HasKey("CurrentIndex"));
    }

    [Fact]
    public void FailingListenerDoesNotLoseTheWrite()
    {
        // Throws only while this test's host is the current one.
        Action<int> broken = _ => { if (EngineHost.CurrentOrNull == host) throw new InvalidOperationException("display gone"); };
        PlayerProfile.Watch(StoredKeys.Money, broken);
        // There is no catch here, so an exception that escaped Set would fail the test; the
        // finally removes the listener either way.
        try { PlayerProfile.Set(StoredKeys.Money, 7); }
        finally { PlayerProfile.Unwatch(StoredKeys.Money, broken); }

        Assert.Equal(7, PlayerProfile.Get(StoredKeys.Money));
        // The listener added in the constructor must still have been called, despite the other one
        // failing.
        Assert.Contains(("money", 7, 0), heard);
    }

    [Fact]
    public void CompositeKeysAreSpelledAsStored()
    {
        var level = new LevelPreset("Desert", "Desert Run", null, "Desert scene", UnlockType.Unlocked, 0, null, 100, 0);
        var car = new LockedContent("Jeep", UnlockType.UnlockByMoney, 10);

        PlayerProfile.Set(StoredKeys.BoughtMarker.For(car.Name));
        PlayerProfile.Set(StoredKeys.CompletedMarker.For(level.Name));
        PlayerProfile.Set(StoredKeys.RaceStars.For(level.Name), 3);
        PlayerProfile.Set(StoredKeys.CharacterUnlocked.For(12), 1);
        PlayerProfile.Set(StoredKeys.BracketSlot.For(3), 8);

        // Setting a marker without a value stores 0. The fallback of -1 tells that stored 0 from a
        // missing key.
        Assert.Equal(0, host.Store.GetInt("Jeep_Bought", -1));
        Assert.Equal(0, host.Store.GetInt("Desert_Completed", -1));
        Assert.Equal(3, host.Store.GetInt("Stars_Desert"));
        Assert.Equal(1, host.Store.GetInt("Unlocked12"));
        Assert.Equal(8, host.Store.GetInt("Opponent 3"));
    }

    [Fact]
    public void MarkersCountWhateverTheirValue()
    {
        var car = new LockedContent("Jeep", UnlockType.UnlockByMoney, 10);
        Assert.False(PlayerProfile.Has(StoredKeys.BoughtMarker.For(car.Name)));
        // The marker counts by being present, so even a stored 0 means bought.
        host.Store.SetInt("Jeep_Bought", 0);
        Assert.True(PlayerProfile.Has(StoredKeys.BoughtMarker.For(car.Name)));
    }

    [Fact]
    public void Every_key_is_declared_once_and_reads_as_a_default_inside_its_range()
    {
        // Reflection picks up each public static field, so a newly declared key is covered without
        // a change here.
        var declared = typeof(StoredKeys).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(f => f.GetValue(null)).ToList();
        // A field that is not a StoredKey must offer a string property called Pattern, or this
        // line throws.
        var names = declared.Select(d => d switch { StoredKey k => k.Name, _ => (string)d!.GetType().GetProperty("Pattern")!.GetValue(d)! }).ToList();

        // The comparison is ordinal, so names that differ only in case count as different keys.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(declared.OfType<IntKey>(), k => Assert.InRange(k.Default, k.Min, k.Max));
        // A currency must have 0 as its lower limit, which is where a purse stops when more is
        // taken than it holds.
        Assert.All(declared.OfType<IntKey>().Where(k => k.IsCurrency), k => Assert.Equal(0, k.Min));
    }

    /// <summary>
    /// In the first row the plain sum would overflow an int, so the total stops at int.MaxValue.
    /// Taking 50 from 30 stops at 0, and 30 + 12 gives an ordinary 42.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(30, -50, 0)]
    [InlineData(30, 12, 42)]
    public void Adding_to_a_purse_stops_at_its_ends(int stored, int amount, int expected)
    {
        host.Store.SetInt("Diamonds", stored);

        // The returned number must be the limited total that is actually stored, not the unlimited
        // sum.
        Assert.Equal(expected, PlayerProfile.Add(StoredKeys.Diamonds, amount));
        Assert.Equal(expected, host.Store.GetInt("Diamonds"));
    }

    [Fact]
    public void Only_a_purse_can_be_watched()
    {
        // The refusal comes from Watch itself, before any value is set.
        Assert.Throws<ArgumentException>(() => PlayerProfile.Watch(StoredKeys.Match, _ => { }));
    }
}
