using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Match;

namespace Rally.Game.Replays;

/// <summary>
/// The point just played, again, while its after-point scene stands: "Replay" (or its key, R or the controller's X at first) shows it
/// from the broadcast camera at normal speed, the last shot in slow motion, then the match goes on where it was.
/// The match's clock stands still meanwhile, so none of its timings run out; a tap, or the key again, ends it early.
/// </summary>
public sealed class InstantReplay : Behaviour
{
    public const float TapeSeconds = 10f;
    public const float LongestReplay = 8f;
    public const float SlowMotion = 0.3f;

    /// <summary>How long after the point was decided the tape still runs: the ball's last bounce.</summary>
    public const float AfterPoint = 0.6f;

    [RequiredReference] public GameManager? match;

    /// <summary>"Replay", shown while the after-point scene offers it.</summary>
    [RequiredReference] public SceneObject? offer;
    [RequiredReference] public Button? offerButton;
    [RequiredReference] public TextLabel? offerCaption;

    /// <summary>What stands over the replay: its badge and the screen-wide button that ends it.</summary>
    [RequiredReference] public SceneObject? showing;
    [RequiredReference] public Button? stopButton;
    [RequiredReference] public SceneObject? slowLabel;

    [NotCopied] private PointTape? tape;
    [NotCopied] private Vector3[] heldPositions = [];
    [NotCopied] private Quaternion[] heldRotations = [];
    [NotCopied] private SceneObject? ghostBall;
    [NotCopied] private BroadcastCamera? broadcast;
    [NotCopied] private float pointStart, lastShot, pointEnd = -1f, cursor, heldScale;
    [NotCopied] private bool pointOver, cutSceneWasUp, opponentWasUp;
    [NotCopied] private InputDevice? captionDevice;

    public bool Running { get; private set; }

    /// <summary>The after-point scene stands and the tape holds its point.</summary>
    public bool Offered => !Running && pointEnd >= 0f && match!.goalCutScene!.ActiveInHierarchy && tape!.Newest >= pointEnd;

    protected override void OnStart()
    {
        var parts = new List<Transform>();
        Gather(match!.player!.Transform, parts);
        Gather(match.opponent!.Transform, parts);
        // One match scene runs at a time: each takes over the tape of the one before.
        tape = new PointTape(parts.ToArray(), TapeSeconds, Host.Services.Find<PointTape>());
        Host.Services.Set(tape);
        heldPositions = new Vector3[parts.Count];
        heldRotations = new Quaternion[parts.Count];
        ghostBall = GhostOf(match.ball!);
        broadcast = BroadcastCamera.OverCourt(Host, () => ghostBall.ActiveSelf ? ghostBall.Transform : match.player!.Transform);
        broadcast.SceneObject.SetActive(false);
        match.ShotPlayed += OnShot;
        match.PointDecided += OnPoint;
        offerButton!.OnClick.AddListener(Begin);
        stopButton!.OnClick.AddListener(End);
        offer!.SetActive(false);
        showing!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (match == null) return;
        match.ShotPlayed -= OnShot;
        match.PointDecided -= OnPoint;
    }

    private void OnShot(bool byUser, float aimX)
    {
        if (pointOver)
        {
            pointOver = false;
            pointStart = Time.GameTime;
            pointEnd = -1f;
        }
        lastShot = Time.GameTime;
    }

    private void OnPoint(PointOutcome outcome)
    {
        pointOver = true;
        pointEnd = Time.GameTime + AfterPoint;
    }

    protected override void OnUpdate()
    {
        var asked = ControlBindings.Of(Host).WentDown(Input, ControlAction.Replay);
        if (Running && asked) End();
        else if (Offered && asked) Begin();
    }

    protected override void OnLateUpdate()
    {
        if (!Running)
        {
            if (Time.TimeScale > 0f) tape!.Sample(Time.GameTime, match!.ballScript.IsAlive() ? match.ballScript!.Transform : null);
            var offered = Offered;
            if (offer!.ActiveSelf != offered) offer.SetActive(offered);
            if (offered) Caption();
            return;
        }
        // Paused over the replay: the pause panel has the clock now.
        if (match!.pausePanel!.GetBool(PausePanelParameters.Show))
        {
            Stop(giveBackClock: false);
            return;
        }
        var slow = cursor >= lastShot;
        slowLabel!.SetActive(slow);
        cursor += Time.UnscaledDeltaTime * (slow ? SlowMotion : 1f);
        var ball = tape!.PoseAt(cursor);
        ghostBall!.SetActive(ball != null);
        if (ball is { } at) ghostBall.Transform.Position = at;
        if (cursor >= pointEnd) End();
    }

    /// <summary>"Replay", with the key or button that plays it for the device in use.</summary>
    private void Caption()
    {
        // Worded again only when the player picks up another device, so a standing offer costs nothing a frame.
        if (captionDevice == Input.LastDevice) return;
        captionDevice = Input.LastDevice;
        var controls = ControlBindings.Of(Host);
        var text = Input.LastDevice switch
        {
            InputDevice.Keyboard => $"Replay ({KeyNames.Name(controls.KeyOf(ControlAction.Replay))})",
            InputDevice.Gamepad => $"Replay ({GamepadButtons.Name(controls.ButtonOf(ControlAction.Replay))})",
            _ => "Replay",
        };
        offerCaption!.Text = text;
    }

    private void Begin()
    {
        if (!Offered) return;
        Running = true;
        heldScale = Time.TimeScale;
        Time.TimeScale = 0f;
        for (var i = 0; i < tape!.Parts.Count; i++)
        {
            heldPositions[i] = tape.Parts[i].LocalPosition;
            heldRotations[i] = tape.Parts[i].LocalRotation;
        }
        cutSceneWasUp = match!.goalCutScene!.ActiveSelf;
        opponentWasUp = match.opponent!.SceneObject.ActiveSelf;
        match.goalCutScene.SetActive(false);
        match.opponent.SceneObject.SetActive(true);
        cursor = MathF.Max(MathF.Max(pointStart, pointEnd - LongestReplay), tape.Oldest);
        lastShot = MathF.Max(lastShot, cursor);
        broadcast!.SceneObject.SetActive(true);
        broadcast.Cut();
        Host.Rendering.ViewCamera = broadcast.GetComponent<Camera>();
        offer!.SetActive(false);
        showing!.SetActive(true);
    }

    private void End() => Stop(giveBackClock: true);

    private void Stop(bool giveBackClock)
    {
        if (!Running) return;
        Running = false;
        for (var i = 0; i < tape!.Parts.Count; i++)
        {
            tape.Parts[i].LocalPosition = heldPositions[i];
            tape.Parts[i].LocalRotation = heldRotations[i];
        }
        match!.opponent!.SceneObject.SetActive(opponentWasUp);
        match.goalCutScene!.SetActive(cutSceneWasUp);
        ghostBall!.SetActive(false);
        Host.Rendering.ViewCamera = null;
        broadcast!.SceneObject.SetActive(false);
        showing!.SetActive(false);
        if (giveBackClock) Time.TimeScale = heldScale;
    }

    private static void Gather(Transform t, List<Transform> into)
    {
        into.Add(t);
        for (var i = 0; i < t.ChildCount; i++) Gather(t.GetChild(i), into);
    }

    /// <summary>A ball that only looks like one: the live ball's meshes, with no body, no rules and no sound.</summary>
    private static SceneObject GhostOf(SceneObject ballTemplate)
    {
        var ghost = new SceneObject("Replay ball");
        foreach (var source in ballTemplate.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var part = source.SceneObject == ballTemplate ? ghost : new SceneObject(source.SceneObject.Name, ghost.Transform);
            if (part != ghost)
            {
                part.Transform.LocalPosition = source.Transform.LocalPosition;
                part.Transform.LocalRotation = source.Transform.LocalRotation;
            }
            part.Transform.LocalScale = source.Transform.LocalScale;
            var drawn = part.AddComponent<MeshRenderer>();
            drawn.Mesh = source.Mesh;
            drawn.SharedMaterials = source.SharedMaterials;
        }
        ghost.SetActive(false);
        return ghost;
    }
}
