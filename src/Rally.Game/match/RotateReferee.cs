using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>The umpire's chair turns about the vertical axis to follow the ball in play.</summary>
public sealed class RotateReferee : Component
{
    // Filled again every frame; kept so that looking for the balls allocates nothing.
    [NotCopied] private readonly List<Ball> balls = new(16);

    protected override void OnUpdate()
    {
        Scenes.FindObjectsOfType(balls);
        for (var i = balls.Count - 1; i >= 0; i--)
        {
            if (balls[i].inactive) continue;
            LookAtBall(balls[i].Transform.Position);
            break;
        }
        balls.Clear();
    }

    private void LookAtBall(Vector3 ball) => Transform.LookAt(new Vector3(ball.X, Transform.Position.Y, ball.Z));
}
