/*
 * Checks when content counts as unlocked and what an attempt to buy it does to the stored money.
 * Each test gets its own host and store, and reaches them through the static PlayerProfile.
 * Unlocking leaves a marker key in that store, so the tests look at markers and money as well as
 * at the returned answers.
 */
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

public sealed class LockedContentTests : IDisposable
{
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false });
    private readonly EngineHost.Scope entered;

    public LockedContentTests() => entered = host.Enter();
    /// <summary>
    /// Only its name matters for the level lock, because the completion key is formed from it.
    /// </summary>
    private readonly LevelPreset firstLevel = new("Hills", "Green Hills", null, "Hills scene", UnlockType.Unlocked, 0, null, 50, 0);

    public void Dispose()
    {
        host.Dispose();
        entered.Dispose();
    }

    /// <summary>
    /// The price may use up the whole purse: 100 of 100 leaves 0. One coin short, 99 of 100, buys
    /// nothing and costs nothing, and a price of 0 needs no money.
    /// </summary>
    [Theory]
    [InlineData(100, 100, true, 0)]
    [InlineData(99, 100, false, 99)]
    [InlineData(0, 0, true, 0)]
    public void BuyingWithMoneyNeedsThePrice(int money, int price, bool bought, int moneyAfter)
    {
        PlayerProfile.Set(StoredKeys.Money, money);
        var car = new LockedContent("Truck", UnlockType.UnlockByMoney, price);

        Assert.Equal(bought, car.TryUnlock());
        Assert.Equal(moneyAfter, PlayerProfile.Get(StoredKeys.Money));
        Assert.Equal(bought, car.IsUnlocked);
    }

    [Theory]
    [InlineData(UnlockType.Unlocked)]
    [InlineData(UnlockType.UnlockByLevelCompleted)]
    public void OnlyMoneyLockedContentIsBought(UnlockType kind)
    {
        // The purse covers the price of 10 many times over, so a refusal can only come from the
        // kind of lock.
        PlayerProfile.Set(StoredKeys.Money, 500);
        var content = new LockedContent("Van", kind, 10, firstLevel);

        Assert.False(content.CanUnlock);
        Assert.False(content.TryUnlock());
        Assert.Equal(500, PlayerProfile.Get(StoredKeys.Money));
        Assert.False(PlayerProfile.Has(StoredKeys.BoughtMarker.For(content.Name)));
    }

    [Fact]
    public void LevelLockOpensWhenTheLevelIsCompleted()
    {
        var content = new LockedContent("Buggy", UnlockType.UnlockByLevelCompleted, 0, firstLevel);
        // The same object is asked before and after the marker is set, so the answer must come
        // from the store each time and not from construction.
        Assert.False(content.IsUnlocked);

        PlayerProfile.Set(StoredKeys.CompletedMarker.For(firstLevel.Name));
        Assert.True(content.IsUnlocked);
    }

    [Fact]
    public void UnknownUnlockTypeCountsAsUnlocked()
    {
        // A cast to an enum is not checked, so this value reaches the lock as it is; it needs no
        // money, level or marker to count as open.
        Assert.True(new LockedContent("Odd", (UnlockType)7).IsUnlocked);
    }
}
