using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>One spectator in the stands: the parts the crowd builder dresses and animates.</summary>
public sealed class Visitor : Component
{
    /// <summary>Body: int "Type", floats "CheeringType" and "SadType", triggers "Cheer" and "Sad".</summary>
    [AnimatorParameters(typeof(CrowdParameters))] public Animator? anim;
    public Animator? eyes;

    /// <summary>Body renderer; slots 0..3 hold trousers, shirt, skin and shoes.</summary>
    public MeshRenderer? rend;
    public SceneObject? hat;
}
