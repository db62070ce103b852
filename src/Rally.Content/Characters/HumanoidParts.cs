using Rally.Engine;

namespace Rally.Content.Characters;

/// <summary>What the humanoid builder made: the joints and the renderers that dressing and the game reach.</summary>
public sealed class HumanoidParts
{
    public required SceneObject Root { get; init; }
    public required Transform Head { get; init; }
    public required Transform Face { get; init; }
    public required MeshRenderer Body { get; init; }
    public required MeshRenderer? Racket { get; init; }
    public required Transform? RacketTransform { get; init; }
    public required SceneObject[] Hats { get; init; }
    public required MeshRenderer[] HatRenderers { get; init; }
    public required SceneObject[] Hair { get; init; }
    public required SceneObject Glasses { get; init; }
    public required SceneObject Skirt { get; init; }
}
