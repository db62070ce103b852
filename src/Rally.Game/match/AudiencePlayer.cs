using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>One of the fixed audience figures placed around the court.</summary>
public sealed class AudiencePlayer : Component
{
    public void Initialize(Vector3 position)
    {
        Transform.Position = position;
        SceneObject.SetActive(true);
    }

    public void Deactivate() => SceneObject.SetActive(false);
}
