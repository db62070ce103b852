/*
 * Checks when Escape may pause a race and how far the distance bar fills. The tests hand
 * PauseScreen to RaceFixture, which runs it while the track scene is being built, so the window
 * controller and the pause menu exist by the time StartRace returns. Keys are scripted, and frames
 * have to run after a tap before its effect is read.
 */
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Game.Tests.Race;

public sealed class PauseTests
{
    /// <summary>A window controller, the pause window and the race's pause menu, laid in the track.</summary>
    private static void PauseScreen(Transform at)
    {
        new SceneObject("Windows", at).AddComponent<WindowsController>();
        var pause = new SceneObject("Pause window", at).AddComponent<WindowShowHide>();
        pause.DellayToDesableGO = 0f;
        new SceneObject("Other window", at).AddComponent<WindowShowHide>();
        var menu = new SceneObject("Pause menu", at).AddComponent<InGameMenu>();
        menu.PauseWindow = pause;
        menu.ContinueButton = new SceneObject("Continue", at).AddComponent<CustomButton>();
        menu.DistanceFill = new SceneObject("Fill", at).AddComponent<Image>();
    }

    [Fact]
    public void Escape_pauses_the_race_and_continue_resumes_it()
    {
        using var race = new RaceFixture(PauseScreen);
        race.StartRace();
        race.Input.TapKey(Key.Escape);
        race.Frames(2);
        Assert.Equal(0f, race.Host.Time.TimeScale);
        Assert.True(GameController.InPause);
        race.Host.Scenes.Find("Continue")!.GetComponent<CustomButton>()!.OnClick.Invoke();
        // Polls for up to 600 frames, the fixture's default cap, so the time scale need not be
        // back at 1 in the frame of the click.
        race.FramesUntil(() => race.Host.Time.TimeScale == 1f);
    }

    [Theory]
    [InlineData("ended")]
    [InlineData("crashed")]
    [InlineData("another window")]
    public void Escape_does_not_pause_once_the_race_is_over_or_while_another_window_is_open(string situation)
    {
        using var race = new RaceFixture(PauseScreen);
        race.StartRace();
        switch (situation)
        {
            case "ended": race.Race.FinishRace(); break;
            case "crashed": race.Race.CrashRace(); break;
            default:
                // Inactive objects are included because a shut window may be inactive, and the
                // name is needed because the pause window has the same component, which would make
                // Single throw.
                var other = race.Host.Scenes.FindObjectsOfType<WindowShowHide>(includeInactive: true).Single(w => w.Name == "Other window");
                WindowsController.Instance!.OpenWindow(other);
                break;
        }
        race.Frames(2);
        race.Input.TapKey(Key.Escape);
        race.Frames(2);
        Assert.Equal(1f, race.Host.Time.TimeScale);
        Assert.False(Menu(race).PauseWindow!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_distance_bar_is_full_once_the_vehicle_is_past_the_end()
    {
        using var race = new RaceFixture(PauseScreen);
        race.StartRace();
        // The markers are 60 apart and this is 120, so a share without a cap would come out as 2.
        GameController.TotalDistancePassed = RaceFixture.EndX * 2f;
        race.Frames(1);
        Assert.Equal(1f, Menu(race).DistanceFill!.FillAmount);
    }

    private static InGameMenu Menu(RaceFixture race) => race.Host.Scenes.FindObjectOfType<InGameMenu>()!;
}
