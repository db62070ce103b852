using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>
/// A ball in play: judges its own landings (bounce, out, fire ball) and switches into its flaming look.
/// Once <see cref="inactive"/> it no longer counts for anything.
/// </summary>
public sealed class Ball : Behaviour
{
    /// <summary>Beyond this depth a landing of the user's shot is out.</summary>
    private const float OutDepth = 3.75f;

    [RequiredReference] public RigidBody? rb;
    [RequiredReference] public SceneObject? ballEffect;
    public float offset;
    [AnimatorParameters(typeof(BallRingParameters))] public Animator? circle;
    [RequiredReference] public SceneObject? flames;
    [RequiredReference] public Material? flameMat;
    [AnimatorParameters(typeof(BallParameters))] public Animator? anim;
    [RequiredReference] public SceneObject? brokenFloor;
    [RequiredReference] public SceneObject? wrongSideEffect;
    [NotCopied] public bool inactive;
    [NotCopied] public bool playerHit;

    protected override void OnStart() => flames!.SetActive(false);

    protected override void OnUpdate()
    {
        // The ring stands still while the user's player holds the ball frozen.
        if (circle!.GetBool(BallRingParameters.Paused) != rb!.IsKinematic) circle.SetBool(BallRingParameters.Paused, rb.IsKinematic);
    }

    /// <summary>Sets the ball on fire: it now wins the point wherever it lands.</summary>
    public void Flames()
    {
        flames!.SetActive(true);
        GetComponent<MeshRenderer>()!.SharedMaterial = flameMat!;
        circle!.SceneObject.SetActive(false);
        anim!.SetTrigger(BallParameters.Grow);
    }

    public void SetLastHit(bool player) => playerHit = player;

    public bool GetLastHit() => playerHit;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!collision.SceneObject.CompareTag("Ground")) return;
        if (flames!.ActiveSelf)
        {
            Instantiate(brokenFloor!, Below(4f * offset), brokenFloor!.Transform.LocalRotation);
            // A fire ball whose point was already decided breaks the floor but scores nothing more.
            if (!inactive) Manager.FireBall();
            Destroy(SceneObject);
            return;
        }
        if (inactive) return;
        if (playerHit && Transform.Position.Z > OutDepth)
        {
            Out();
            return;
        }
        Instantiate(ballEffect!, Below(offset), ballEffect!.Transform.LocalRotation);
    }

    /// <summary>The user's shot landed out: mark it, give the point away and leave play.</summary>
    internal void Out()
    {
        Instantiate(wrongSideEffect!, Below(offset), wrongSideEffect!.Transform.LocalRotation);
        Manager.Out();
        Destroy(SceneObject);
    }

    private GameManager Manager => Scenes.FindObjectOfType<GameManager>()!;

    private Vector3 Below(float depth) => Transform.Position - new Vector3(0f, depth, 0f);
}
