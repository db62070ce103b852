using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Game.Players;

/// <summary>
/// The computer opponent: walks to where the user's shot goes (or tracks the ball's x), returns every ball that
/// reaches its volume close enough to its body, and aims each return at a random x across the user's half.
/// </summary>
public class Opponent : Behaviour
{
    /// <summary>How far to its side, across the court, the opponent still reaches a ball.</summary>
    private const float Reach = 1.3f;

    /// <summary>Closer than this to its target the opponent stands.</summary>
    private const float ArriveDistance = 0.1f;

    public float speed;
    public float turnSpeed;
    public Animator? anim;
    public Transform? head;
    public Transform? lookAt;
    public ParticleSystem? moveParticles;
    public Transform? ball;
    public Animator? arrow;
    public float force;
    public float upForce;
    public Transform? player;
    public float moveRange;
    public Transform? servePoint;
    public AudioSource? hitAudio;
    public RandomPitch? randomPitch;
    public bool notRotating;
    public bool followBall;
    [NotCopied] public Vector3 target;
    [NotCopied] public bool right;
    [NotCopied] public bool moving;
    [NotCopied] public bool justHit;

    /// <summary>Kept for the content; nothing reads it.</summary>
    public float lastDist;

    [NotCopied] public Vector3 serveStart;
    [NotCopied] public float rotation;

    protected override void OnStart()
    {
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

        if (anim != null && anim.GetBool("Right") != right) anim.SetBool("Right", right);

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

        anim?.SetBool("Moving", moving);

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

        if (MathF.Abs(Transform.Position.X - other.Transform.Position.X) > Reach)
        {
            // Too wide: half the time a swing that does not reach it.
            if (Random.Range(0, 2) == 0) anim?.SetTrigger("Hit right");
            return;
        }

        StartSequence(JustHit());
        anim?.SetTrigger("Hit right");
        HitBall(false, null);
        var bonusTarget = GetComponentInChildren<Target>();
        if (bonusTarget != null)
        {
            bonusTarget.Hit();
            Scenes.FindObjectOfType<GameManager>()?.AddBonus();
        }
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

        if (!ball.IsAlive()) return;
        var body = ball!.SceneObject.GetComponent<RigidBody>();
        var ballScript = ball.SceneObject.GetComponent<Ball>();
        if (ballScript == null || body == null) return;
        if (ballScript.flames != null && ballScript.flames.ActiveSelf && !noFlame) return;

        ballScript.playerHit = false;
        GameManager.Instance?.NoteShot(false);
        var aim = new Vector3(x, 0f, player != null ? player.Position.Z : 0f);
        var v = aim - Transform.Position;
        var dir = v.Length() > 1e-5f ? Vector3.Normalize(v) : Vector3.Zero;
        var user = player?.SceneObject.GetComponent<Player>();
        if (user != null) user.target = aim;

        var from = spawnPosition ?? servePoint;
        if (from != null) ball.Position = from.Position;
        body.Velocity = dir * force + new Vector3(0f, upForce, 0f);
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
    public void TriggerArrow() => arrow?.SetTrigger("Play");
}
