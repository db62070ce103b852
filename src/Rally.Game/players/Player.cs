using System.Globalization;
using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Match;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Players;

/// <summary>
/// The user's player. Walks by itself toward where the ball is going, shows its reach ring while the ball can
/// be struck, and turns a swipe into a shot whose x follows the swipe's horizontal length. When serving, the
/// power bar's level at touch-down sets the serve's speed, its animation, the praise word and the diamond.
/// </summary>
public partial class Player : Behaviour
{
    /// <summary>Closer than this to its target the player stands.</summary>
    private const float ArriveDistance = 0.1f;

    public float speed;
    public float turnSpeed;
    public float ballRange;
    public float force;
    public float upForce;
    public float moveRange;
    public float powerbarSpeedMin;
    public float powerbarSpeedMax;
    public float powerbarMaxSlowdown;

    [AnimatorParameters(typeof(FigureParameters))] public Animator? anim;
    public Transform? head;
    [RequiredReference] public Transform? lookAt;
    public ParticleSystem? moveParticles;
    public Transform? ball;
    [AnimatorParameters(typeof(PowerBarParameters))] public Animator? indicator;
    [AnimatorParameters(typeof(ReachRingParameters))] public Animator? rangeCircle;
    public Image? indicatorFill;
    public Transform? opponent;

    public AudioSource? hitAudio;

    /// <summary>The racket's sound as a serve, with its caption; played on the hit source. Without one the serve plays the hit's clip.</summary>
    public AudioClip? serveClip;
    public AudioSource? fireBallAudio;
    public RandomPitch? randomPitch;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? swipeLabel;

    public Transform? arrowHolder;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Show)] public Animator? playerArrow;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Hide)] public Animator? startPanel;
    public SceneObject? gamePanel;
    public SceneObject? scoreTexts;
    public SceneObject? matchLabel;
    public Transform? racket;
    public SceneObject? brokenRacket;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? diamondEffect;
    public CameraMovement? cameraMovement;
    public EncouragingText? encouragingTexts;
    public float maxDragTime;
    public float dragDistance;
    public float swipeSensitivity;
    [NotCopied] public bool showBar;
    [NotCopied] public int swipeLabelCount;
    [NotCopied] public Vector3 startPos;
    [NotCopied] public Vector3 startVelocity;
    [NotCopied] public float startTime;
    [NotCopied] public float powerbarSpeed;
    [NotCopied] public bool right;
    [NotCopied] public bool moving;

    [NotCopied] public float delta;
    [NotCopied] public bool max;

    /// <summary>Bar level at a serve's touch-down (0..1), or -1 for a rally touch.</summary>
    [NotCopied] public float lastFillAmount;

    [NotCopied] public Vector3 target;
    [NotCopied] public bool canShoot;
    [NotCopied] public float rotation;
    [NotCopied] public bool shoot = true;
    [NotCopied] public GameManager? manager;

    /// <summary>The swipe of whichever device the player strikes with.</summary>
    [NotCopied] private readonly StrokeInput strokes = new();

    /// <summary>The reach ring is showing: the ball can be struck and the player stands still.</summary>
    private bool RingShown => rangeCircle != null && rangeCircle.GetBool(ReachRingParameters.Show);

    protected override void OnStart()
    {
        manager = Scenes.FindObjectOfType<GameManager>();
        gamePanel?.SetActive(false);
        rangeCircle?.SetBool(ReachRingParameters.Show, false);
        moveParticles?.Stop();
        powerbarSpeed = Random.Range(powerbarSpeedMin, powerbarSpeedMax);
        if (scoreTexts != null)
        {
            scoreTexts.SetActive(false);
            var number = PlayerProfile.Get(StoredKeys.Tournament) + 1;
            var label = matchLabel?.GetComponent<TextLabel>();
            if (label != null) label.Text = manager is { practice: true } ? "Practice match" : "Tournament #" + number.ToString(CultureInfo.InvariantCulture);
        }
    }

    protected override void OnUpdate()
    {
        Move();
        UpdatePowerBar();
        strokes.Read(Input, ControlBindings.Of(Host), dragDistance, Time.DeltaTime);
        if (!ball.IsAlive() && !showBar) return;
        CheckBallRange();
        if (RingShown) Shoot();
    }

    protected override void OnLateUpdate()
    {
        if (head != null && lookAt.IsAlive()) head.LookAt(lookAt!.Position);
    }

    // The shot guards run as sequences here; leaving the court mid-guard must not leave them up for good.
    protected override void OnDisable()
    {
        shoot = true;
        max = false;
    }

    /// <summary>A ball that passed through a power-up catches fire.</summary>
    public void ComboDone(Ball? ballScript)
    {
        if (ballScript == null) return;
        ballScript.Flames();
        fireBallAudio?.Play();
    }

    public void SetTarget(Vector3 pos) => target = pos;

    public void SetBar(bool active) => showBar = active;

    public void Left(bool down) => buttonLeft = down;

    public void Right(bool down) => buttonRight = down;

    private void Move()
    {
        if (target.LengthSquared() < 1e-10f) return;

        var position = Transform.Position;
        if (Vector3.Distance(position, target) <= ArriveDistance)
        {
            moving = false;
        }
        else
        {
            moving = !RingShown;
            if (moving)
            {
                position = MathUtil.MoveTowards(position, target, speed * Time.DeltaTime);
                Transform.Position = position;
                right = target.X < position.X;
            }
        }

        if (anim != null && anim.GetBool(FigureParameters.Right) != right) anim.SetBool(FigureParameters.Right, right);

        if (moving)
        {
            rotation = right ? -90f : 91f;
            if (moveParticles != null && !moveParticles.IsPlaying) moveParticles.Play();
        }
        else
        {
            rotation = 180f;
            if (moveParticles != null && moveParticles.IsPlaying) moveParticles.Stop();
        }

        anim?.SetBool(FigureParameters.Moving, moving);

        var euler = Transform.EulerAngles;
        var goal = MathUtil.FromEulerDegrees(new Vector3(euler.X, rotation, euler.Z));
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(Time.DeltaTime * turnSpeed, 0f, 1f));
    }

    /// <summary>Distance from the ball along the court's length only; the x distance never matters.</summary>
    private void CheckBallRange()
    {
        var d = ball.IsAlive() ? MathF.Abs(Transform.Position.Z - ball!.Position.Z) : 0f;
        if (showBar)
        {
            CanHitBall();
            return;
        }
        var ballScript = ball.IsAlive() ? ball!.SceneObject.GetComponent<Ball>() : null;
        if (d < ballRange && ballScript != null && !ballScript.inactive)
        {
            CanHitBall();
            return;
        }
        if (RingShown) rangeCircle!.SetBool(ReachRingParameters.Show, false);
    }

    private void CanHitBall()
    {
        if (RingShown || rangeCircle == null) return;
        rangeCircle.SetBool(ReachRingParameters.Show, true);
        // The swipe hint, for a new player only, on the first three rally balls of the match.
        if (PlayerProfile.Get(StoredKeys.Match) == 0 && !showBar && swipeLabelCount <= 2)
        {
            swipeLabel?.SetTrigger(MotionTriggers.Play);
            swipeLabelCount++;
        }
    }
}
