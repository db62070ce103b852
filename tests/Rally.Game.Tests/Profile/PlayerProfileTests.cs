/*
 * Checks what PlayerProfile and StoredValues read from and write to the current host's key-value
 * store, including defaults, key spelling and change notifications. The constructor creates a host
 * and attaches one listener for money and one for gems, which record every notification in heard.
 * Tests set values through the static properties, then compare both the store and that list.
 * Notifications belong to the host that is current, so a test that creates a second host has to
 * make this one current again before using it.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class PlayerProfileTests : IDisposable
{
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false });
    /// <summary>
    /// StoredDuring is what the store held while the notification was running, which shows whether
    /// the listener was called before or after the write.
    /// </summary>
    private readonly List<(string Which, int Value, int StoredDuring)> heard = new();
    /// <summary>
    /// Kept in fields so that Dispose can detach the same delegates that the constructor attached.
    /// </summary>
    private readonly Action<int> moneyListener, gemsListener;

    public PlayerProfileTests()
    {
        moneyListener = v => heard.Add(("money", v, host.Store.GetInt("Money")));
        gemsListener = v => heard.Add(("gems", v, host.Store.GetInt("Gems")));
        PlayerProfile.OnMoneyChanged += moneyListener;
        PlayerProfile.OnGemsChanged += gemsListener;
    }

    public void Dispose()
    {
        // Detached while the host still exists, since the notifications belong to the current
        // host.
        PlayerProfile.OnMoneyChanged -= moneyListener;
        PlayerProfile.OnGemsChanged -= gemsListener;
        host.Dispose();
    }

    [Fact]
    public void A_second_game_in_the_process_neither_hears_nor_raises_this_games_notifications()
    {
        // Creating the second host makes it current, so Money = 7 reaches only its own listener
        // and heard stays empty.
        using (var other = new EngineHost(new EngineOptions { LogToConsole = false }))
        {
            var otherHeard = 0;
            PlayerProfile.OnMoneyChanged += _ => otherHeard++;
            PlayerProfile.Money = 7;
            Assert.Equal(1, otherHeard);
            Assert.Empty(heard);

            host.MakeCurrent();
            PlayerProfile.Money = 3;
            Assert.Equal(1, otherHeard);
        }
        // The stored value seen is 0 and not 7, because the other host's money went into that
        // host's own store.
        Assert.Equal([("money", 3, 0)], heard);
    }

    [Fact]
    public void EmptyStoreReadsEveryDefault()
    {
        Assert.Equal(0, PlayerProfile.Money);
        Assert.Equal(0, PlayerProfile.Gems);
        Assert.Equal(0, PlayerProfile.LevelIndex);
        Assert.Equal(0, PlayerProfile.CarIndex);
        Assert.Equal(0, StoredValues.Diamonds);
        Assert.Equal(0, StoredValues.Tournament);
        Assert.Equal(0, StoredValues.GetCharacterUnlocked(5));
        Assert.Equal(1, StoredValues.Sound);
        Assert.Equal(1f, StoredValues.Mute);
        Assert.Equal(0.5f, StoredValues.MusicVolume);
        Assert.Equal(0f, StoredValues.Vibration);
        // With no quality stored, the caller's current level comes back unchanged.
        Assert.Equal(3, StoredValues.GetQuality(currentLevel: 3));
        Assert.Equal("", StoredValues.LastRewardTime);
        // Reading defaults must not write them. The nickname is left out of this test because its
        // first read does store a value.
        Assert.Empty(host.Store.Keys);
    }

    [Fact]
    public void FirstNicknameReadStoresAPlayerNumberThatStays()
    {
        var first = PlayerProfile.NickName;

        Assert.Matches(@"^Player \d{1,5}$", first);
        // The number runs from 0 to 99998, which is why the pattern allows one to five digits.
        Assert.InRange(int.Parse(first["Player ".Length..]), 0, 99998);
        Assert.Equal(first, host.Store.GetString("nn"));
        Assert.Equal(first, PlayerProfile.NickName);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void EmptyNicknameKeepsTheStoredOne(string? empty)
    {
        PlayerProfile.NickName = "Ace";
        PlayerProfile.NickName = empty!;
        Assert.Equal("Ace", PlayerProfile.NickName);
    }

    [Fact]
    public void CurrencyNotifiesBeforeStoringAndOnlyOnChange()
    {
        PlayerProfile.Money = 40;
        PlayerProfile.Money = 40;
        PlayerProfile.Gems = 5;
        PlayerProfile.Money = 0;

        // Four assignments give three entries: the second 40 changes nothing, and the final 0 is
        // announced while the store still holds 40.
        Assert.Equal(new[] { ("money", 40, 0), ("gems", 5, 0), ("money", 0, 40) }, heard);
        Assert.Equal(0, PlayerProfile.Money);
        Assert.Equal(5, PlayerProfile.Gems);
    }

    [Fact]
    public void SameMoneyOnAnEmptyStoreWritesNothing()
    {
        // A missing key reads as 0, so assigning 0 is no change and must not create the key.
        PlayerProfile.Money = 0;
        PlayerProfile.LevelIndex = 0;
        Assert.False(host.Store.HasKey("Money"));
        Assert.False(host.Store.HasKey("CurrentIndex"));
    }

    [Fact]
    public void FailingListenerDoesNotLoseTheWrite()
    {
        // Throws only while this test's host is current, so the listener can't disturb any other
        // game in the process.
        Action<int> broken = _ => { if (EngineHost.CurrentOrNull == host) throw new InvalidOperationException("display gone"); };
        PlayerProfile.OnMoneyChanged += broken;
        // There is no catch here, so an exception escaping the setter would fail the test; the
        // finally block only detaches the listener.
        try { PlayerProfile.Money = 7; }
        finally { PlayerProfile.OnMoneyChanged -= broken; }

        Assert.Equal(7, PlayerProfile.Money);
        Assert.Contains(("money", 7, 0), heard);
    }

    [Fact]
    public void CompositeKeysAreSpelledAsStored()
    {
        var level = new LevelPreset("Desert", "Desert Run", null, "Desert scene", UnlockType.Unlocked, 0, null, 100, 0);
        var car = new LockedContent("Jeep", UnlockType.UnlockByMoney, 10);

        PlayerProfile.SetObjectAsBought(car);
        PlayerProfile.SetLevelAsCompleted(level);
        PlayerProfile.SetRaceStars(level, 3);
        StoredValues.SetCharacterUnlocked(12, 1);
        StoredValues.SetBracketSlot(3, 8);

        // The markers are stored with the value 0, so the default of -1 is what tells a present
        // key from a missing one.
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
        Assert.False(PlayerProfile.ObjectIsBought(car));
        // Presence of the key alone means bought. Testing for a non-zero value would lose
        // purchases, since SetObjectAsBought itself writes 0.
        host.Store.SetInt("Jeep_Bought", 0);
        Assert.True(PlayerProfile.ObjectIsBought(car));
    }
}
