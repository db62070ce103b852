/*
 * Runs whole races frame by frame to check finishing, crashing, missing markers or vehicle,
 * frame-rate independence and the effect of the vehicle's stats. A test usually makes a
 * RaceFixture, lets StartRace run the count-down out, then holds a key or uses Launch to set the
 * vehicle's position, velocity and angle. Results are read from GameController while the fixture
 * is still alive. The helpers at the end each run a race of their own and return one measured
 * number for comparison.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Race;

namespace Rally.Game.Tests.Race;

public sealed class VehicleTests
{
    [Fact]
    public void Held_throttle_drives_the_vehicle_past_the_end_marker_which_ends_the_race_once()
    {
        using var race = new RaceFixture();
        race.StartRace();
        var ends = 0;
        // Subscribed after StartRace because the controller is created when the track loads.
        race.Race.OnEndGameAction.Add(() => ends++);
        race.Input.HoldKey(Key.Up);
        race.FramesUntil(() => GameController.RaceIsEnded, 60 * 20);
        // The extra frames give a second end event the chance to show up, and give the vehicle
        // time to brake.
        race.Frames(120);
        Assert.Equal(1, ends);
        Assert.False(GameController.Crashed);
        Assert.True(GameController.TotalDistancePassed >= RaceFixture.EndX);
        Assert.InRange(race.Race.TotalRaceTime, 2f, 15f);
        Assert.True(race.Vehicle.ForwardSpeed < 1f, $"past the end it brakes to a stop, not {race.Vehicle.ForwardSpeed} at {race.Vehicle.Transform.Position}");
    }

    [Fact]
    public void Before_the_count_down_ends_the_controls_do_nothing()
    {
        using var race = new RaceFixture();
        // The key goes down before loading starts, so the throttle is held through the whole
        // count-down.
        race.Input.HoldKey(Key.Up);
        race.StartRaceLoadOnly();
        race.FramesUntil(() => GameController.Instance?.Car != null);
        race.Frames(60);
        Assert.False(GameController.RaceIsStarted);
        Assert.InRange(race.Vehicle.Transform.Position.X, -0.1f, 0.1f);
    }

    [Fact]
    public void A_vehicle_dropped_fast_onto_the_track_stays_on_top_of_it()
    {
        using var race = new RaceFixture();
        race.StartRace();
        // The ground is 2 thick with its top at y = 0. At 60 units a second the vehicle falls a
        // whole unit in a sixtieth of a second, so a late collision response would leave it inside
        // the slab.
        race.Vehicle.Launch(new Vector2(20f, 30f), new Vector2(45f, -60f), 0f);
        race.Frames(30);
        Assert.True(race.Vehicle.Transform.Position.Y > 0.2f, $"the body sank to {race.Vehicle.Transform.Position.Y}");
    }

    [Fact]
    public void Landing_on_the_roof_is_a_crash_and_the_end_is_never_raised_after_it()
    {
        using var race = new RaceFixture();
        race.StartRace();
        // An angle of pi turns the vehicle upside down, 3 above the track. At x = 30 it is still
        // short of the end marker at 60, so the crash comes before any finish.
        race.Vehicle.Launch(new Vector2(30f, 3f), Vector2.Zero, MathF.PI);
        race.FramesUntil(() => GameController.Crashed, 120);
        race.Race.FinishRace();
        Assert.False(GameController.RaceIsEnded);
    }

    [Fact]
    public void Falling_off_the_end_of_the_world_is_a_crash()
    {
        using var race = new RaceFixture();
        race.StartRace();
        // The ground is 300 long and centred on x = 120, so it starts at x = -30 and nothing lies
        // under x = -60.
        race.Vehicle.Launch(new Vector2(-60f, 0f), Vector2.Zero, 0f);
        race.FramesUntil(() => GameController.Crashed, 60 * 5);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 144f)]
    public void The_drive_is_the_same_at_any_frame_rate(float frameSeconds)
    {
        // Within the travel of a physics step or two: the race starts at the frame the count-down ends.
        var reference = DistanceAfterThreeSeconds(1f / 60f);
        Assert.InRange(DistanceAfterThreeSeconds(frameSeconds), reference - 0.8f, reference + 0.8f);
    }

    [Fact]
    public void A_track_without_markers_races_without_an_end_and_says_why()
    {
        using var race = new RaceFixture(markers: false);
        race.StartRace();
        race.Input.HoldKey(Key.Up);
        race.Frames(300);
        // With a total of 0, a passed distance of 0 already equals it; that must not count as
        // reaching the end.
        Assert.Equal(0f, GameController.TotalDistance);
        Assert.False(GameController.RaceIsEnded);
        Assert.Contains(race.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("no start or end marker"));
    }

    [Fact]
    public void With_no_vehicle_to_race_the_race_still_counts_down_and_says_why()
    {
        using var race = new RaceFixture(withCar: false);
        // StartRace waits for RaceIsStarted, so the count-down has to finish even though Car is
        // null.
        race.StartRace();
        Assert.Null(race.Race.Car);
        Assert.Contains(race.Host.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No vehicle to race"));
    }

    [Fact]
    public void Speed_sets_how_fast_it_gets_to_the_end_and_rotation_how_fast_it_turns_in_the_air()
    {
        // The margins of half a second and 30 percent keep a negligible difference from passing as
        // an effect of the stat.
        Assert.True(RaceTime(speed: 90f) < RaceTime(speed: 10f) - 0.5f);
        Assert.True(TurnInTheAir(rotation: 90f) > TurnInTheAir(rotation: 10f) * 1.3f);
    }

    private static float RaceTime(float speed)
    {
        using var race = new RaceFixture();
        // Set before loading, so the race has this value from its beginning instead of the
        // fixture's 50.
        race.Car.m_Speed = speed;
        race.StartRace();
        race.Input.HoldKey(Key.Up);
        race.FramesUntil(() => GameController.RaceIsEnded, 60 * 30);
        return race.Race.TotalRaceTime;
    }

    private static float TurnInTheAir(float rotation)
    {
        using var race = new RaceFixture();
        race.Car.m_Rotation = rotation;
        race.StartRace();
        // Starting 40 up and at rest leaves room to turn for 45 frames without touching the track.
        // The angle starts at 0, so the final angle is the turn itself.
        race.Vehicle.Launch(new Vector2(20f, 40f), Vector2.Zero, 0f);
        race.Input.HoldKey(Key.Left);
        race.Frames(45);
        return race.Vehicle.Angle;
    }

    private static float DistanceAfterThreeSeconds(float frameSeconds)
    {
        using var race = new RaceFixture();
        race.StartRace();
        race.Input.HoldKey(Key.Up);
        // Rounding guards against a float quotient just under a whole number: 3 s is 90 frames at
        // 1/30 and 432 at 1/144.
        for (var i = (int)MathF.Round(3f / frameSeconds); i > 0; i--) race.Host.Frame(frameSeconds);
        return GameController.TotalDistancePassed;
    }
}
