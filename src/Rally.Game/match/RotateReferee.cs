using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>The umpire's chair turns about the vertical axis to follow the ball in play.</summary>
public sealed class RotateReferee : Component
{
    protected override void OnUpdate()
    {
        var balls = Scenes.FindObjectsOfType<Ball>();
        for (var i = balls.Length - 1; i >= 0; i--)
        {
            if (balls[i].inactive) continue;
            LookAtBall(balls[i].Transform.Position);
            return;
        }
    }

    private void LookAtBall(Vector3 ball) => Transform.LookAt(new Vector3(ball.X, Transform.Position.Y, ball.Z));
}
