/*
 * Follows the daily reward calendar over several runs on one profile. Time is not faked: between
 * runs ShiftClaim moves the stored claim time into the past, which to the next start looks like
 * time gone by. EditStore opens the profile file itself, so it is called only while no session is
 * using the folder. The helpers look the calendar up afresh on each call, so they follow window
 * and scene changes.
 */
using System.Globalization;
using Rally.Engine;
using Rally.Game.Rewards;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Rewards;

public class DailyRewardsPlaythroughTests
{
    private static DailyRewardsInterface Calendar(GameSession s) => s.Host.Scenes.FindObjectOfType<DailyRewardsInterface>()!;

    /// <summary>
    /// The name is tested first, so the calendar is only looked up when its window is the current
    /// one.
    /// </summary>
    private static bool WindowInFront(GameSession s) =>
        WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Daily reward window" && Calendar(s).canvas!.ActiveInHierarchy;

    /// <summary>
    /// Reads and writes the round-trip "O" format with the invariant culture, so no fraction of a
    /// second is lost. It needs a claim already stored, as an unparsable text throws.
    /// </summary>
    private static void ShiftClaim(string dir, TimeSpan by) => EditStore(dir, s =>
    {
        var claimed = DateTimeOffset.ParseExact(s.GetString("LastRewardTime"), "O", CultureInfo.InvariantCulture);
        s.SetString("LastRewardTime", claimed.Add(by).ToString("O", CultureInfo.InvariantCulture));
    });

    // The counter on the calendar's own top bar: the menu's is gone once the calendar has faded in.
    private static StyledTextLabel CalendarCoins(GameSession s) =>
        WindowsController.Instance!.CurrentWindow!.Transform.Find("Coin counter")!.SceneObject.GetComponentInChildren<StyledTextLabel>()!;

    private static DailyRewardState[] States(GameSession s) => Calendar(s).dailyRewardsUI.Select(c => c.state).ToArray();

    /// <summary>Changes the stored profile between two runs, as the store file holds it.</summary>
    private static void EditStore(string dir, Action<KeyValueStore> edit)
    {
        // Closed again before returning, so the next session finds the edit. The log is a separate
        // one, so its lines do not count in a session's checks.
        using var store = KeyValueStore.Open(Path.Combine(dir, "profile.db"), new DiagnosticLog());
        edit(store);
    }

    [Fact]
    public void A_new_player_is_greeted_claims_day_one_on_top_of_their_coins_and_day_two_comes_a_day_later()
    {
        using var dir = new TempDataDir();
        // Coins from before the claim show whether the prize is added to the balance or replaces
        // it.
        EditStore(dir.Path, s => s.SetInt("Money", 500));
        var prize = CalendarDaysPrize(1);

        using (var first = Sessions.Start(dir.Path))
        {
            var finger = new Pointer(first);
            first.RunHeadless(30);
            finger.Tap(PrivacyPolicy.AcceptButtonName);
            finger.RunUntil(() => WindowInFront(first));
            Assert.Equal(DailyRewardState.UNCLAIMED_AVAILABLE, States(first)[0]);
            // The claim button is tapped only after the fade-in has ended.
            finger.RunUntil(() => Calendar(first).canvas!.GetComponent<CanvasGroup>()!.Alpha >= 1f);

            finger.Tap("Claim button");
            finger.RunUntil(() => Calendar(first).panelReward!.ActiveInHierarchy);
            Assert.Equal($"You got {prize} coins!", Calendar(first).textReward!.Text);
            Assert.Equal(500 + prize, first.Host.Store.GetInt("Money"));
            Assert.Equal((500 + prize).ToString(CultureInfo.InvariantCulture), CalendarCoins(first).Text);

            finger.Tap("Close reward");
            finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
            Assert.True(first.Host.Log.WarningCount + first.Host.Log.ErrorCount == 0, Sessions.Problems(first.Host));
        }

        // Headless frames outrun the wall clock, so the claim was stamped a moment ahead of the next start.
        ShiftClaim(dir.Path, TimeSpan.FromSeconds(-10));
        using (var second = Sessions.Start(dir.Path))
        {
            var finger = new Pointer(second);
            second.RunHeadless(40);
            // With nothing due, the calendar must not open by itself; the menu button below opens
            // it.
            Assert.False(WindowInFront(second));
            finger.Tap("Daily reward button");
            finger.RunUntil(() => WindowInFront(second));
            // The claim now lies a little over 10 seconds back, so about 23:59:50 is left. Only
            // hours and minutes are compared, since the seconds depend on how fast the test runs.
            Assert.StartsWith("Come back in 23:59:", Calendar(second).textTimeDue!.Text);
            Assert.DoesNotContain(DailyRewardState.UNCLAIMED_AVAILABLE, States(second));
            Assert.False(Calendar(second).buttonClaim!.SceneObject.ActiveSelf);

            // The store's daily tab shows the same calendar.
            finger.Tap("Close button");
            finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
            second.RunHeadless(40);
            MainMenuTests.OpenWindow<StoreUI>(finger, second, "Store button");
            finger.Tap("Daily tab");
            var strip = second.Host.Scenes.FindObjectOfType<DailyRewardsNitro>()!;
            Assert.True(strip.SceneObject.ActiveInHierarchy);
            Assert.StartsWith("Come back in 23:59:", strip.textTimeDue!.Text);
            Assert.False(strip.buttonClaim[0].Interactable);
            Assert.Equal(DailyRewardState.CLAIMED, strip.dailyRewardsUI[0].state);
        }

        // Together with the 10 seconds above, the claim is now just over 25 hours old: past one
        // day, so day two is due, but short of two.
        ShiftClaim(dir.Path, TimeSpan.FromHours(-25));
        using (var third = Sessions.Start(dir.Path))
        {
            var finger = new Pointer(third);
            // No consent tap is needed here, as it was accepted in the first run.
            finger.RunUntil(() => WindowInFront(third));
            Assert.Equal(DailyRewardState.CLAIMED, States(third)[0]);
            Assert.Equal(DailyRewardState.UNCLAIMED_AVAILABLE, States(third)[1]);
        }
    }

    [Fact]
    public void Autoplay_claims_the_reward_closes_the_calendar_and_goes_on_to_play()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, autoplay: true);
        var host = session.Host;
        // Steps one frame at a time to stop as soon as the scene changes, and gives up after 1200.
        for (var i = 0; i < 1200 && host.Scenes.ActiveScene.Name == "MainMenu"; i++) session.RunHeadless(1);

        Assert.Equal("Game scene", host.Scenes.ActiveScene.Name);
        Assert.Equal(1, host.Store.GetInt("LastReward"));
        Assert.Equal(CalendarDaysPrize(1), host.Store.GetInt("Money"));
    }

    /// <summary>
    /// Days count from 1 and the week's entries from 0. Reading the prize from the content keeps
    /// the tests right when it changes.
    /// </summary>
    private static int CalendarDaysPrize(int day) => Rally.Content.Rewards.CalendarDays.Week()[day - 1].reward;
}
