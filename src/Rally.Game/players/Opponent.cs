using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Players;

/// <summary>
/// The computer opponent: walks to where the user's shot goes (or tracks the ball's x), returns every ball that
/// reaches its volume close enough to its body, and aims each return at a random x across the user's half.
/// </summary>
public partial class Opponent : Behaviour
{
    /// <summary>How far to its side, across the court, the opponent still reaches a ball.</summary>
    private const float Reach = 1.3f;

    /// <summary>Closer than this to its target the opponent stands.</summary>
    private const float ArriveDistance = 0.1f;

    public float speed;
    public float turnSpeed;
    [AnimatorParameters(typeof(FigureParameters))] public Animator? anim;
    public Transform? head;
    [RequiredReference] public Transform? lookAt;
    public ParticleSystem? moveParticles;
    public Transform? ball;
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? arrow;
    public float force;
    public float upForce;
    public Transform? player;
    public float moveRange;
    public Transform? servePoint;
    public AudioSource? hitAudio;
    public RandomPitch? randomPitch;
    public bool notRotating;
    public bool followBall;

    /// <summary>Share of returns that go wrong (into the net, long or wide) when the ball comes straight at it.</summary>
    public float errorChance;

    /// <summary>Share of returns that go wrong when it has to stretch to the edge of its reach.</summary>
    public float stretchErrorChance;

    /// <summary>Nerves: the chance of a return going wrong grows by this much with each return it has made in the point.</summary>
    public float errorPerReturn;

    /// <summary>Share of the usual upward speed a return into the net leaves with.</summary>
    public float netUpForceFactor = 1f;

    /// <summary>Factor on the usual speed of a return that flies long.</summary>
    public float longForceFactor = 1f;

    /// <summary>Across the court, where a wide return is aimed, either side.</summary>
    public float wideAim;

    /// <summary>Share of first serves, and of second serves, that go into the net.</summary>
    public float serveFaultChance;
    public float secondServeFaultChance;

    /// <summary>Share of the usual upward speed a serve into the net leaves with.</summary>
    public float netServeUpForceFactor = 1f;

    /// <summary>The chosen difficulty's factor on how far to its side the rival reaches.</summary>
    [NotCopied] public float reachScale = 1f;

    /// <summary>The chosen difficulty lets the rival read the user's rally shots: this share of the balls that will land out it leaves.</summary>
    [NotCopied] public float leavesOutBalls;

    /// <summary>The lines it reads against: half the court's width, and its baseline's depth.</summary>
    public float sideline = float.MaxValue;
    public float baseline = float.MaxValue;

    /// <summary>The ball's radius: a ball touching a line is in.</summary>
    public float ballRadius;

    /// <summary>The serve about to be played goes into the net.</summary>
    [NotCopied] private bool serveIntoNet;

    /// <summary>How much the height of an ordinary return varies, as a share of its upward speed either way.</summary>
    public float upForceSpread;
    [NotCopied] public Vector3 target;
    [NotCopied] public bool right;
    [NotCopied] public bool moving;
    [NotCopied] public bool justHit;

    [NotCopied] public Vector3 serveStart;
    [NotCopied] public float rotation;

    /// <summary>How far to its side the ball it is returning came, 0 (at its body) to 1 (the edge of its reach).</summary>
    [NotCopied] private float stretch;

    /// <summary>Returns made since the last serve.</summary>
    [NotCopied] private int returnsThisPoint;

    protected override void OnStart()
    {
        RivalDifficulty.Apply(this, RivalDifficulty.Of(PlayerProfile.Get(StoredKeys.Difficulty)));
        moveParticles?.Stop();
        if (servePoint != null) serveStart = servePoint.Position;
    }

    protected override void OnUpdate() => Move();

    protected override void OnLateUpdate()
    {
        if (head != null && lookAt.IsAlive()) head.LookAt(lookAt!.Position);
        if (servePoint != null)
            servePoint.Position = new Vector3(Transform.Position.X, serveStart.Y, serveStart.Z);
    }

    // The strike guard runs as a sequence here; going off court mid-guard must not leave it up for good.
    protected override void OnDisable() => justHit = false;

    private void Move()
    {
        if (target.LengthSquared() < 1e-10f) return;

        var position = Transform.Position;
        moving = Vector3.Distance(position, target) > ArriveDistance;
        if (moving)
        {
            var step = speed * Time.DeltaTime;
            if (followBall && ball.IsAlive())
            {
                var ballScript = ball!.SceneObject.GetComponent<Ball>();
                var goalX = ballScript != null && ballScript.playerHit ? ball.Position.X : position.X;
                position = MathUtil.MoveTowards(position, new Vector3(goalX, position.Y, position.Z), step);
            }
            else
            {
                position = MathUtil.MoveTowards(position, target, step);
            }
            Transform.Position = position;
            right = target.X > position.X;
        }

        if (anim != null && anim.GetBool(FigureParameters.Right) != right) anim.SetBool(FigureParameters.Right, right);

        if (moving)
        {
            rotation = right ? 91f : -90f;
            if (moveParticles != null && !moveParticles.IsPlaying) moveParticles.Play();
        }
        else
        {
            rotation = 0f;
            if (moveParticles != null && moveParticles.IsPlaying) moveParticles.Stop();
        }

        anim?.SetBool(FigureParameters.Moving, moving);

        if (!notRotating)
        {
            var euler = Transform.EulerAngles;
            var goal = MathUtil.FromEulerDegrees(new Vector3(euler.X, rotation, euler.Z));
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, goal, Math.Clamp(Time.DeltaTime * turnSpeed, 0f, 1f));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.SceneObject.CompareTag("Ball")) return;
        var arriving = other.GetComponent<Ball>();
        if (arriving == null || arriving.inactive || justHit) return;

        if (LeavesAlone(arriving, other)) return;
        var side = MathF.Abs(Transform.Position.X - other.Transform.Position.X);
        var reach = Reach * reachScale;
        if (side > reach)
        {
            // Too wide: half the time a swing that does not reach it.
            if (Random.Range(0, 2) == 0) anim?.SetTrigger(FigureParameters.HitRight);
            return;
        }

        StartSequence(JustHit());
        anim?.SetTrigger(FigureParameters.HitRight);
        stretch = side / reach;
        HitBall(false, null);
        stretch = 0f;
        var bonusTarget = GetComponentInChildren<Target>();
        if (bonusTarget != null)
        {
            bonusTarget.Hit();
            Scenes.FindObjectOfType<GameManager>()?.AddBonus();
        }
    }

    /// <summary>A rally shot of the user's that the rival reads as going out, and leaves (serves are always played).</summary>
    private bool LeavesAlone(Ball arriving, Collider other)
    {
        if (leavesOutBalls <= 0f || !arriving.playerHit || GameManager.Instance is not { ServeInPlay: false }) return false;
        return GoingOut(other) && Random.Range(0f, 1f) < leavesOutBalls;
    }

    /// <summary>Whether the ball, left alone, comes down beyond a sideline or the baseline.</summary>
    private bool GoingOut(Collider ball)
    {
        var body = ball.GetComponent<RigidBody>();
        if (body == null) return false;
        var gravity = body.UseGravity ? Host.Physics.Gravity * body.GravityScale : Vector3.Zero;
        var landing = BallFlight.Landing(ball.Transform.Position, body.Velocity, gravity, body.Drag, ballRadius);
        return MathF.Abs(landing.X) > sideline + ballRadius || landing.Z > baseline + ballRadius;
    }

    /// <summary>The rival's serve from <paramref name="from"/>: now and then, less often on the second serve, into the net.</summary>
    public void Serve(Transform? from, bool secondServe)
    {
        var chance = secondServe ? secondServeFaultChance : serveFaultChance;
        serveIntoNet = chance > 0f && Random.Range(0f, 1f) < chance;
        HitBall(true, from);
        serveIntoNet = false;
    }

    /// <summary>
    /// Plays the live ball toward the user at a random x; from <paramref name="spawnPosition"/> when given, else
    /// from the serve point. A flaming ball passes through unless <paramref name="noFlame"/> says to play it anyway.
    /// </summary>
    public void HitBall(bool noFlame, Transform? spawnPosition)
    {
        randomPitch?.Set();
        hitAudio?.Play();
        var x = Random.Range(-moveRange, moveRange);
        var speed = force;
        var up = upForce * (1f + Random.Range(-upForceSpread, upForceSpread));
        // A return (never the serve) may go wrong, the more likely the further it had to reach and the longer the rally.
        if (noFlame) returnsThisPoint = 0;
        else returnsThisPoint++;
        var chance = errorChance + (stretchErrorChance - errorChance) * stretch + errorPerReturn * (returnsThisPoint - 1);
        if (serveIntoNet) up = upForce * netServeUpForceFactor;
        else if (!noFlame && Random.Range(0f, 1f) < chance)
        {
            switch (Random.Range(0, 3))
            {
                case 0: up = upForce * netUpForceFactor; break;
                case 1: speed = force * longForceFactor; break;
                default: x = x < 0f ? -wideAim : wideAim; break;
            }
        }

        if (!ball.IsAlive()) return;
        var body = ball!.SceneObject.GetComponent<RigidBody>();
        var ballScript = ball.SceneObject.GetComponent<Ball>();
        if (ballScript == null || body == null) return;
        if (ballScript.flames != null && ballScript.flames.ActiveSelf && !noFlame) return;

        ballScript.playerHit = false;
        GameManager.Instance?.NoteShot(false, x, serve: noFlame);
        var aim = new Vector3(x, 0f, player != null ? player.Position.Z : 0f);
        var v = aim - Transform.Position;
        var dir = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        var user = player?.SceneObject.GetComponent<Player>();
        if (user != null) user.target = aim;

        var from = spawnPosition ?? servePoint;
        if (from != null) ball.Position = from.Position;
        body.Velocity = dir * speed + new Vector3(0f, up, 0f);
    }

    /// <summary>A 1 s guard after a strike during which arriving balls are ignored.</summary>
    public IEnumerator<Wait> JustHit()
    {
        justHit = true;
        yield return Wait.Seconds(1f);
        justHit = false;
    }

    public void SetTarget(Vector3 pos) => target = pos;

    /// <summary>Called by the swing animation.</summary>
    public void TriggerArrow() => arrow?.SetTrigger(MotionTriggers.Play);
}
