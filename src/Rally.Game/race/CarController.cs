using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Race;

/// <summary>
/// The vehicle of a race. It drives through the race controller's hooks: it starts with the race, moves in every
/// physics step, writes the flips and the distance travelled, and raises the end when it passes the end marker and
/// the crash when it lands on its roof, is stuck on its back or falls off the track. It drives along x, tilting
/// about z; its drawn pose is eased between physics steps.
/// </summary>
public sealed partial class CarController : Behaviour
{
    /// <summary>The drawn wheels, children of the vehicle; the suspension moves them.</summary>
    public Transform? FrontWheel;
    public Transform? RearWheel;

    /// <summary>Half the distance between the axles, and the axles' height below the body's centre, in metres.</summary>
    public float WheelOffset = 1.05f;
    public float MountHeight = -0.1f;
    public float SuspensionLength = 0.55f;
    public float WheelRadius = 0.42f;
    public float Spring = 160f;
    public float Damper = 14f;

    /// <summary>The hard shell: the body's sphere, and the cab's sphere whose touch of the ground is a crash.</summary>
    public float BodyRadius = 0.5f;
    public float RoofHeight = 0.55f;
    public float RoofRadius = 0.38f;

    /// <summary>How far below the track's lower end the vehicle may fall before the race counts it lost.</summary>
    public float FallDepth = 25f;

    /// <summary>Seconds the vehicle may lie on its side or back before that counts as a crash.</summary>
    public float StuckSeconds = 1.2f;

    [NotCopied] private GameController? controller;
    [NotCopied] private Action? stepAction;
    [NotCopied] private CarTuning tuning;
    [NotCopied] private Vector2 position, previousPosition, velocity;
    [NotCopied] private float angle, previousAngle, spin;
    [NotCopied] private readonly float[] compression = new float[2];
    [NotCopied] private readonly float[] extension = new float[2];
    [NotCopied] private readonly float[] wheelTurn = new float[2];
    [NotCopied] private int wheelsDown;
    [NotCopied] private bool wasAirborne;
    [NotCopied] private float airTurn;
    [NotCopied] private float stuckFor;
    [NotCopied] private bool roofTouched, shellTouched;
    [NotCopied] private float fallHeight = float.NegativeInfinity;

    /// <summary>Speed along the vehicle's own forward axis, metres per second.</summary>
    public float ForwardSpeed => Vector2.Dot(velocity, Forward);

    /// <summary>Nose-up angle in radians.</summary>
    public float Angle => angle;

    /// <summary>Turn rate, radians per second, nose-up positive.</summary>
    public float Spin => spin;

    public Vector2 Velocity => velocity;

    public bool Airborne => wheelsDown == 0;

    /// <summary>Wheels on the ground in the last physics step.</summary>
    public int WheelsDown => wheelsDown;

    private Vector2 Forward => new(MathF.Cos(angle), MathF.Sin(angle));
    private Vector2 Up => new(-MathF.Sin(angle), MathF.Cos(angle));

    protected override void OnStart()
    {
        controller = GameController.Instance;
        if (controller == null)
        {
            Log.Warning("A vehicle stands outside a race: it has no race controller to drive for.");
            return;
        }
        tuning = CarTuning.From(WorldLoading.PlayerCar);
        var start = controller.m_StartPoint?.Position ?? Transform.Position;
        position = previousPosition = new Vector2(start.X, start.Y + WheelRadius + SuspensionLength - MountHeight);
        angle = previousAngle = 0f;
        if (controller.m_StartPoint != null && controller.m_EndPoint != null)
            fallHeight = MathF.Min(controller.m_StartPoint.Position.Y, controller.m_EndPoint.Position.Y) - FallDepth;
        else
            fallHeight = start.Y - FallDepth;
        Array.Fill(extension, SuspensionLength);
        stepAction = Step;
        controller.PhysicsStepAction.Add(stepAction);
        ShowPose(position, angle);
    }

    protected override void OnDestroy()
    {
        if (controller.IsAlive() && stepAction != null) controller!.PhysicsStepAction.Remove(stepAction);
    }

    /// <summary>Puts the vehicle somewhere with a velocity and a nose-up angle (radians), as a jump would.</summary>
    public void Launch(Vector2 at, Vector2 withVelocity, float atAngle)
    {
        position = previousPosition = at;
        velocity = withVelocity;
        angle = previousAngle = atAngle;
        spin = 0f;
        ShowPose(position, angle);
    }

    /// <summary>Eases the drawn vehicle between the last two physics steps.</summary>
    protected override void OnUpdate()
    {
        if (controller == null) return;
        var t = Time.StepFraction;
        ShowPose(Vector2.Lerp(previousPosition, position, t), previousAngle + (angle - previousAngle) * t);
    }

    private void Step()
    {
        var race = controller!;
        previousPosition = position;
        previousAngle = angle;
        var driving = race.m_RaceIsStarted && !race.IsOver;
        var input = driving ? CarInput.Read(Input, PedalState.Of(Host), Airborne) : default;
        var dt = Time.FixedDeltaTime;
        Simulate(input, parked: !driving && !race.m_GameCrashed, dt);
        ShowPose(position, angle);
        ShowWheels(dt);
        if (driving) Judge(race, dt);
    }

    /// <summary>Counts flips and distance, and decides the end of the race.</summary>
    private void Judge(GameController race, float dt)
    {
        if (Airborne)
        {
            airTurn += spin * dt;
            if (MathF.Abs(airTurn) >= MathF.Tau)
            {
                GameController.FlipCount++;
                airTurn -= MathF.Sign(airTurn) * MathF.Tau;
            }
        }
        else airTurn = 0f;

        if (race.m_StartPoint != null && race.m_EndPoint != null)
        {
            var start = race.m_StartPoint.Position;
            var along = race.m_EndPoint.Position - start;
            var length = along.Length();
            if (length > 1e-4f)
            {
                var progress = Vector3.Dot(new Vector3(position, 0f) - start, along / length);
                if (progress > GameController.TotalDistancePassed) GameController.TotalDistancePassed = progress;
                if (progress >= race.m_TotalDistance)
                {
                    race.FinishRace();
                    return;
                }
            }
        }

        var onItsBack = Up.Y < 0f && (wheelsDown > 0 || shellTouched);
        stuckFor = onItsBack ? stuckFor + dt : 0f;
        if (roofTouched || stuckFor >= StuckSeconds || position.Y < fallHeight) race.CrashRace();
    }

    private void ShowPose(Vector2 at, float turn)
    {
        Transform.Position = new Vector3(at, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, turn);
    }

    private void ShowWheels(float dt)
    {
        for (var w = 0; w < 2; w++)
        {
            var wheel = w == 0 ? RearWheel : FrontWheel;
            if (wheel == null) continue;
            wheel.LocalPosition = new Vector3(w == 0 ? -WheelOffset : WheelOffset, MountHeight - extension[w], wheel.LocalPosition.Z);
            wheelTurn[w] -= ForwardSpeed / WheelRadius * dt;
            wheel.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, wheelTurn[w]);
        }
    }
}
