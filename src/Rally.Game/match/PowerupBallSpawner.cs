using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>Now and then places one power-up over the court, somewhere along a strip across it.</summary>
public sealed class PowerupBallSpawner : Behaviour
{
    [RequiredReference] public SceneObject? powerup;

    /// <summary>Half-width of the strip, along world x, in which a power-up is placed.</summary>
    public float range;

    /// <summary>One attempt in this many places a power-up.</summary>
    public int chance;

    [NotCopied] public SceneObject? ball;

    public void RandomSpawn()
    {
        if (Random.Range(0, chance) != 0) return;
        if (ball.IsAlive()) return;
        var shift = Random.Range(-range, range);
        var copy = Instantiate(powerup!, Transform.Position + new Vector3(shift, 0f, 0f), powerup!.Transform.LocalRotation);
        ball = copy;
        copy.GetComponent<PowerupBall>()!.SetSpawner(this);
    }
}
