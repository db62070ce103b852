/*
 * Opens the menu's screens with a scripted finger and measures the rectangles and font sizes that
 * result. All tests but the calendar one start from MainMenuTests.OpenMenu, which hands back the
 * pointer and the host. Screens get some frames to settle before they are measured. Controls are
 * found by their scene object's name, so renaming one in the menu breaks the lookup here.
 */
using Rally.Content.Rewards;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Rewards;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests;

/// <summary>What the menu's screens look like to a player: nothing covers a button, no words too small to read.</summary>
public class MenuLayoutTests
{
    [Fact]
    public void The_tutorial_hands_tap_the_play_button_and_leave_the_button_under_it_clear()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        var tutorial = host.Scenes.FindObjectOfType<Tutorial>()!;
        var play = RectOf(host, MainMenu.PlayButtonName);
        var modes = RectOf(host, "Modes button");

        foreach (var hand in new[] { tutorial.hand!, tutorial.clickhand! })
        {
            // A hand is measured only while it is showing; RunUntil fails the test if it does not
            // appear in time.
            finger.RunUntil(() => hand.ActiveInHierarchy);
            var rect = hand.GetComponent<UiRect>()!.Rect;
            Assert.True(play.Contains(rect.Center), $"{hand.Name} at {rect} is off the play button {play}");
            // The product is the area of the overlap, so a hand may touch the modes button's edge
            // but not cover any of it.
            Assert.Equal(0f, rect.Intersect(modes).Width * rect.Intersect(modes).Height);
        }
    }

    [Fact]
    public void The_store_strips_named_prize_reads_about_as_large_as_in_the_calendar_window()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        finger.Tap("Daily reward button");
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == "Daily reward window");
        session.RunHeadless(40);
        var window = NamedPrize(host, "Day grid");
        // Leaves the calendar window so that the store button can be tapped next. The label found
        // above is kept for the comparison at the end.
        finger.TapKey(Key.Escape);

        MainMenuTests.OpenWindow<StoreUI>(finger, session, "Store button");
        finger.Tap("Daily tab");
        session.RunHeadless(5);
        var strip = NamedPrize(host, "Daily reward strip");

        // The strip's text may be up to a fifth smaller: beside 30 in the window, it needs at
        // least 24.
        Assert.True(strip.ResolvedFontSize >= 0.8f * window.ResolvedFontSize, $"{strip.ResolvedFontSize} beside {window.ResolvedFontSize}");
    }

    [Theory]
    [InlineData("Next level", "Change name button")]
    [InlineData("Change name button", "Practice button")]
    public void The_profile_cards_lines_keep_a_clear_gap(string upper, string lower)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        finger.Tap("Profile button");
        session.RunHeadless(40);

        var above = RectOf(host, upper);
        var below = RectOf(host, lower);
        // Screen y grows upwards; a tenth of the lower one's height between them reads as separate lines.
        Assert.True(above.YMin - below.YMax >= 0.1f * below.Height, $"{upper} {above} sits on {lower} {below}");
    }

    [Fact]
    public void The_store_strips_prize_panel_covers_every_day_under_it()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        MainMenuTests.OpenWindow<StoreUI>(finger, session, "Store button");
        finger.Tap("Daily tab");
        session.RunHeadless(5);

        finger.Tap(DailyRewardsStrip.ClaimButtonName);
        var panel = RectOf(host, "Strip reward panel");
        var days = host.Scenes.FindObjectOfType<DailyRewardsNitro>()!.dailyRewardsUI;
        // Assert.All passes on an empty collection, so the days have to be shown to exist first.
        Assert.NotEmpty(days);
        // A day equals its own intersection with the panel only if it lies wholly inside. A day
        // spanning 0 to 10 under a panel spanning 0 to 8 is cut to 0 to 8 and fails.
        Assert.All(days, d => Assert.Equal(d.GetComponent<UiRect>()!.Rect, d.GetComponent<UiRect>()!.Rect.Intersect(panel)));
    }

    [Fact]
    public void The_calendars_prize_panel_covers_the_back_button_like_any_box_in_front()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var finger = new Pointer(session);
        session.RunHeadless(30);
        finger.Tap(PrivacyPolicy.AcceptButtonName);
        // No button opens the calendar here: it has to come up by itself once the policy is
        // accepted.
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow?.SceneObject.Name == DailyRewardsWindow.WindowName);
        session.RunHeadless(40);
        finger.Tap(DailyRewardsWindow.ClaimButtonName);

        // The tap lands on the back button's centre, where the prize panel lies in front. The
        // window staying current and the panel's close control still being there show that the tap
        // did not reach the button.
        finger.Tap("Back button");
        Assert.Equal(DailyRewardsWindow.WindowName, WindowsController.Instance?.CurrentWindow?.SceneObject.Name);
        Assert.NotNull(session.Host.Scenes.Find(DailyRewardsWindow.CloseRewardName));
    }

    /// <summary>The amount label of the week's named prize (the one without an amount) under a screen's days.</summary>
    private static TextLabel NamedPrize(EngineHost host, string days) =>
        host.Scenes.Find(days)!.GetComponentsInChildren<TextLabel>(includeInactive: true)
            .First(l => l.SceneObject.Name == "Amount" && l.Text.Length > 0 && !char.IsDigit(l.Text[0]));

    /// <summary>
    /// A missing object or UiRect ends the test with a null reference here, not with a failed
    /// assert.
    /// </summary>
    private static Rect RectOf(EngineHost host, string name) => host.Scenes.Find(name)!.GetComponent<UiRect>()!.Rect;
}
