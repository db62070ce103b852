using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Game.Match;

/// <summary>A power-up hanging over the court: a ball of the user's that flies through it catches fire.</summary>
public sealed class PowerupBall : Behaviour
{
    [NotCopied] public Player? player;
    [NotCopied] public PowerupBallSpawner? spawner;

    protected override void OnStart() => player = Scenes.FindObjectOfType<Player>();

    public void SetSpawner(PowerupBallSpawner spawner) => this.spawner = spawner;

    protected override void OnTriggerEnter(Collider other)
    {
        var ball = other.SceneObject.GetComponent<Ball>();
        if (ball == null || !ball.playerHit) return;
        player!.ComboDone(ball);
        // Still alive at this moment, so its own spawner places nothing new until the next point.
        spawner!.RandomSpawn();
        Destroy(SceneObject);
    }
}
