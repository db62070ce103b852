using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>The target the bonus-match opponent carries; it breaks a little with every return the opponent takes.</summary>
public sealed class Target : Behaviour
{
    [RequiredReference] public SceneObject? brokenTarget;
    [AnimatorParameters(typeof(TargetParameters))] public Animator? anim;

    public void Hit()
    {
        anim!.SetTrigger(TargetParameters.Hit);
        Instantiate(brokenTarget!, Transform.Position, brokenTarget!.Transform.LocalRotation);
    }
}
