/*
 * Checks the on-screen totals and the coin flight against a store that belongs to a host made for
 * each test. A test writes its starting values, then calls Open, which loads a scene whose Build
 * step creates the canvas, the counters and the flight and fills the fields. Time passes only when
 * a test runs frames through host.Frame or Seconds, so a flight can be examined between its start
 * and its landing. The static PlayerProfile works on the host that the constructor enters, so that
 * scope has to stay open until Dispose.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Tests.Profile;

/// <summary>A screen with a canvas, a coin and a gem counter, the match and tournament counters and a coin animation.</summary>
public sealed class CurrencyTests : IDisposable
{
    /// <summary>
    /// The step given to each frame. Half a second takes about 30 of them, which is how the tests
    /// wait out a flight.
    /// </summary>
    private const float Frame = 1f / 60f;
    private static readonly Vector2 CounterAt = new(300f, 560f);

    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time Enter is
    /// called. The fixed seed keeps random choices the same from run to run.
    /// </summary>
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false, Seed = 8 });
    private readonly EngineHost.Scope entered;

    public CurrencyTests() => entered = host.Enter();
    /// <summary>
    /// This and the following fields stay null until Open has loaded the scene, so a test must not
    /// touch them earlier.
    /// </summary>
    private TotalCoins coins = null!;
    private TotalGems gems = null!;
    private TotalMatches matches = null!;
    private TotalStars stars = null!;
    private CashAnimManager flight = null!;
    private Transform counter = null!;

    /// <summary>
    /// Stored values that the counters should show on opening have to be written before this call.
    /// With the default spread of zero the coins get no scatter around their starting point.
    /// </summary>
    private void Open(int maxCoins = 4, float spread = 0f)
    {
        host.Scenes.SetBuildList([new SceneDefinition("Screen", _ => Build(maxCoins, spread))]);
        host.Scenes.LoadNow("Screen");
        // One frame runs after the load, before a test looks at any label or icon.
        host.Frame(Frame);
    }

    private void Build(int maxCoins, float spread)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var counterObject = Element("Coin counter", canvas.Transform, CounterAt);
        counter = counterObject.Transform;
        coins = counterObject.AddComponent<TotalCoins>();
        // The label is assigned after its component is added, but still within Build and so before
        // the first frame.
        coins.TotalCoinsText = counterObject.AddComponent<StyledTextLabel>();
        gems = Labelled<TotalGems>("Gems", canvas.Transform, (c, l) => c.TotalGemsText = l);
        matches = Labelled<TotalMatches>("Matches", canvas.Transform, (c, l) => c.totalMatchesText = l);
        stars = Labelled<TotalStars>("Stars", canvas.Transform, (c, l) => c.totalStar = l);

        var layer = Element("Coin flight", canvas.Transform, Vector2.Zero);
        flight = layer.AddComponent<CashAnimManager>();
        // The icon is a template rather than an object of the scene; the flight makes its pool of
        // maxCoins icons from it.
        var icon = SceneObject.CreateTemplate("Coin icon");
        icon.AddComponent<UiRect>();
        flight.animatedCoinTemplate = icon;
        flight.target = counter;
        flight.maxCoins = maxCoins;
        // Both limits lie below the 0.5 seconds the tests wait, so each coin has landed by then:
        // the slowest takes 0.4 seconds.
        flight.minAnimDuration = 0.2f;
        flight.maxAnimDuration = 0.4f;
        flight.easeType = Ease.OutQuad;
        flight.spread = spread;
    }

    private static SceneObject Element(string name, Transform parent, Vector2 at)
    {
        var o = new SceneObject(name, parent);
        var rect = o.AddComponent<UiRect>();
        rect.AnchoredPosition = at;
        return o;
    }

    /// <summary>
    /// The displays name their label fields differently, so the caller passes the assignment as a
    /// delegate. The new constraint is what allows AddComponent to create T.
    /// </summary>
    private static T Labelled<T>(string name, Transform parent, Action<T, StyledTextLabel> wire) where T : Component, new()
    {
        var o = Element(name, parent, Vector2.Zero);
        var label = o.AddComponent<StyledTextLabel>();
        var display = o.AddComponent<T>();
        wire(display, label);
        return display;
    }

    private void Seconds(float s) => host.RunSeconds(s, Frame);

    /// <summary>
    /// Landed icons stay under the layer as inactive children, so counting children without the
    /// filter would give the pool size instead of the coins in the air.
    /// </summary>
    private int Flying => flight.Transform.Children.Count(c => c.SceneObject.ActiveSelf);

    public void Dispose()
    {
        // The host is disposed while it is still the entered one, and the scope is left
        // afterwards.
        host.Dispose();
        entered.Dispose();
    }

    [Fact]
    public void Coin_and_gem_counters_show_the_totals_and_follow_every_change()
    {
        // Written straight to the store before the screen exists, so the counters can only get
        // these numbers by reading them when they open.
        host.Store.SetInt("Money", 120);
        host.Store.SetInt("Gems", 7);
        Open();
        Assert.Equal("120", coins.TotalCoinsText!.Text);
        Assert.Equal("7", gems.TotalGemsText!.Text);

        // No frame runs between these calls and the asserts, so the labels have to change inside
        // Set, through its notification.
        PlayerProfile.Set(StoredKeys.Money, 170);
        PlayerProfile.Set(StoredKeys.Gems, 12);
        Assert.Equal("170", coins.TotalCoinsText.Text);
        Assert.Equal("12", gems.TotalGemsText.Text);
    }

    [Fact]
    public void A_destroyed_counter_no_longer_hears_of_changes()
    {
        Open();
        // The label is taken beforehand because the test still needs it once its counter has been
        // destroyed.
        var label = coins.TotalCoinsText!;
        SceneObject.Destroy(coins.SceneObject);
        // The frame gives the destruction time to finish before the money changes.
        host.Frame(Frame);

        PlayerProfile.Set(StoredKeys.Money, 99);
        // Zero is what the counter read from the empty store on opening; a listener left behind
        // would have changed it to 99.
        Assert.Equal("0", label.Text);
    }

    [Fact]
    public void Match_and_tournament_counters_keep_what_they_showed_when_the_screen_opened()
    {
        host.Store.SetInt("Total Match Count", 31);
        host.Store.SetInt("Tournament", 2);
        Open();
        // The store changes and a frame passes, so a counter that read its value again each frame
        // would show 32 or 3 and fail.
        host.Store.SetInt("Total Match Count", 32);
        host.Store.SetInt("Tournament", 3);
        host.Frame(Frame);

        Assert.Equal("31", matches.totalMatchesText!.Text);
        Assert.Equal("2", stars.totalStar!.Text);
    }

    /// <summary>
    /// With a pool of 4, asking for 9 launches 4 coins, and money goes from 10 to 14; the other
    /// five pay nothing. Zero and negative amounts launch none and leave the 10 alone.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 4)]
    [InlineData(9, 4)] // more than the pool: the rest are lost
    [InlineData(0, 0)]
    [InlineData(-2, 0)]
    public void Each_arriving_coin_pays_one_and_no_more_fly_than_the_pool_holds(int amount, int paid)
    {
        host.Store.SetInt("Money", 10);
        Open(maxCoins: 4);

        flight.Animate(Vector3.Zero, amount);
        // Read before any frame has passed, so the icons must be active as soon as Animate
        // returns.
        Assert.Equal(paid, Flying);
        Seconds(0.5f);

        Assert.Equal(0, Flying);
        Assert.Equal(paid, flight.Coins);
        Assert.Equal(10 + paid, PlayerProfile.Get(StoredKeys.Money));
        Assert.Equal((10 + paid).ToString(), coins.TotalCoinsText!.Text);
    }

    [Fact]
    public void The_calendar_flight_counts_its_coins_without_paying_them()
    {
        Open(maxCoins: 4);
        flight.AnimateDailyReward(Vector3.Zero, 3);
        Seconds(0.5f);
        Assert.Equal(3, flight.Coins);
        // The coins raise the flight's own count to 3 while the stored money stays at 0, which is
        // what sets this call apart from Animate.
        Assert.Equal(0, PlayerProfile.Get(StoredKeys.Money));
    }

    [Fact]
    public void A_call_while_coins_fly_uses_only_the_idle_icons()
    {
        Open(maxCoins: 4);
        flight.Animate(Vector3.Zero, 3);
        // Three of the four icons are busy, so the second call finds one idle and launches only
        // that: 3 + 1 = 4 in the air and 4 counted at the end.
        flight.Animate(Vector3.Zero, 3);
        Assert.Equal(4, Flying);
        Seconds(0.5f);
        Assert.Equal(4, flight.Coins);
    }

    [Fact]
    public void The_pool_is_made_once_and_every_flight_reuses_the_same_icons()
    {
        Open(maxCoins: 3);
        // Taken before the first flight, which shows that the pool is complete once the screen is
        // open. The set holds the objects themselves, so a replacement icon would not match.
        var pool = flight.Transform.Children.Select(c => c.SceneObject).ToHashSet();
        Assert.Equal(3, pool.Count);

        for (var round = 0; round < 3; round++)
        {
            flight.Animate(Vector3.Zero, 3);
            // The first argument is the allowed superset: each active icon must be one of the
            // three recorded above.
            Assert.Subset(pool, flight.Transform.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject).ToHashSet());
            Seconds(0.5f);
        }
        Assert.Equal(3, flight.Transform.Children.Count);
        // Coins adds up over flights: three rounds of three make 9.
        Assert.Equal(9, flight.Coins);
    }

    [Fact]
    public void Coins_start_at_the_given_point_and_land_on_the_counter()
    {
        Open(maxCoins: 2, spread: 0f);
        var start = new Vector3(-40f, 25f, 0f);
        flight.Animate(start, 2);
        var icons = flight.Transform.Children.ToArray();
        // No frame has run yet and the spread is zero, so the local position must equal the given
        // point exactly.
        Assert.All(icons, c => Assert.Equal(start, c.LocalPosition));

        Seconds(0.5f);
        Assert.All(icons, c => Assert.False(c.SceneObject.ActiveSelf));
        // World positions are compared because the icons and the counter have different parents.
        // An icon keeps its landing place after it is switched off.
        Assert.All(icons, c => Assert.Equal(counter.Position, c.Position));
    }

    [Fact]
    public void The_newest_coin_animation_is_the_one_others_reach()
    {
        Open();
        Assert.Same(flight, CashAnimManager.instance);
    }
}
