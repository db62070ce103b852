using System.Numerics;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Game.Autoplay;

/// <summary>
/// Drives a race as a player would, through the keys and the pointer: it holds the throttle, eases off before
/// ramps, levels the vehicle in the air to land on its wheels, and on the statistics panel taps the next level
/// (after a crash, tries again). It only reads the game to decide; it acts like a hand. Call <see cref="Step"/>
/// once before every frame.
/// </summary>
public sealed class RaceAutoplay
{
    /// <summary>The panels' buttons, by the names the race screen gives them.</summary>
    public const string NextLevelButtonName = "Next level button", RetryButtonName = "Restart button";

    /// <summary>Frames a person would take to look at a panel before tapping.</summary>
    private const int LookFrames = 90;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    /// <summary>Speed the bot lets the vehicle have when a ramp comes up, metres per second; differs a little per run.</summary>
    private readonly float rampSpeed;
    /// <summary>How far ahead it looks for ramps, in seconds of driving.</summary>
    private readonly float lookAheadSeconds;
    private int panelFrames;
    private bool drivingKeysHeld;
    private bool pressed;

    public RaceAutoplay(EngineHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
        rampSpeed = host.Random.Range(16.5f, 19f);
        lookAheadSeconds = host.Random.Range(0.9f, 1.3f);
    }

    public void Step()
    {
        var race = GameController.Instance;
        if (race == null || LoadingScreenUI.Instance != null)
        {
            Release();
            return;
        }
        if (race.IsOver)
        {
            ReleaseKeys();
            TapPanel(race.m_GameIsEnded ? NextLevelButtonName : RetryButtonName);
            return;
        }
        panelFrames = 0;
        var car = race.Car?.GetComponent<CarController>();
        if (car == null || !race.m_RaceIsStarted) return;
        Drive(car);
    }

    private void Drive(CarController car)
    {
        var position = new Vector2(car.Transform.Position.X, car.Transform.Position.Y);
        var speed = car.ForwardSpeed;
        var ground = SlopeAt(position.X + MathF.Max(3f, car.Velocity.X * (car.Airborne ? 0.5f : 0.1f)), position.Y);
        var throttle = true;
        if (!car.Airborne && speed > rampSpeed && RampAhead(position, speed)) throttle = false;
        Hold(Key.Up, throttle);

        // Aim the body at the slope under where it is heading; on the ground, keep the nose from rearing up.
        var error = MathUtil.DeltaAngle(car.Angle * MathUtil.Rad2Deg, ground * MathUtil.Rad2Deg) * MathUtil.Deg2Rad;
        var wanted = car.Airborne ? Math.Clamp(error * 3f, -3f, 3f) : Math.Clamp(error * 2f, -1.5f, 1.5f);
        var push = wanted - car.Spin;
        var threshold = car.Airborne ? 0.35f : 0.9f;
        Hold(Key.Left, push > threshold);
        Hold(Key.Right, push < -threshold);
    }

    /// <summary>A rise steeper than the road under the vehicle within the look-ahead: a ramp or a steep hill.</summary>
    private bool RampAhead(Vector2 position, float speed)
    {
        var here = SlopeAt(position.X, position.Y);
        var reach = speed * lookAheadSeconds;
        for (var d = 4f; d <= reach; d += 3f)
            if (SlopeAt(position.X + d, position.Y) > here + 0.15f) return true;
        return false;
    }

    /// <summary>The ground's angle (radians, rising positive) below a point, or level where there is no ground.</summary>
    private float SlopeAt(float x, float y)
    {
        if (!host.Physics.Raycast(new Vector3(x, y + 15f, 0f), -Vector3.UnitY, 80f, out var hit)) return 0f;
        return MathF.Atan2(-hit.Normal.X, hit.Normal.Y);
    }

    private void TapPanel(string buttonName)
    {
        if (pressed)
        {
            input.PointerUp();
            pressed = false;
            return;
        }
        var button = host.Scenes.Find(buttonName);
        if (button == null || !button.ActiveInHierarchy) return;
        if (++panelFrames < LookFrames) return;
        panelFrames = 0;
        input.PointerDown(button.GetComponent<UiRect>()!.Rect.Center);
        pressed = true;
    }

    private void Hold(Key key, bool down)
    {
        if (down)
        {
            input.HoldKey(key);
            drivingKeysHeld = true;
        }
        else input.ReleaseKey(key);
    }

    /// <summary>Lets go of the driving keys; only ones it held, since away from a race the match bot may be holding the same keys.</summary>
    private void ReleaseKeys()
    {
        if (!drivingKeysHeld) return;
        drivingKeysHeld = false;
        input.ReleaseKey(Key.Up);
        input.ReleaseKey(Key.Left);
        input.ReleaseKey(Key.Right);
    }

    private void Release()
    {
        ReleaseKeys();
        panelFrames = 0;
    }
}
