using System.Numerics;

namespace Rally.Game.Match;

/// <summary>Where a ball in free flight comes down, stepped as the physics steps it (gravity, then drag).</summary>
public static class BallFlight
{
    private const float StepSeconds = 1f / 60f;
    private const int MaxSteps = 240;

    /// <summary>The point where the ball's centre falls to <paramref name="groundHeight"/>, or its place after four seconds.</summary>
    public static Vector3 Landing(Vector3 position, Vector3 velocity, Vector3 gravity, float drag, float groundHeight)
    {
        var keep = drag > 0f ? 1f / (1f + drag * StepSeconds) : 1f;
        for (var step = 0; step < MaxSteps && position.Y > groundHeight; step++)
        {
            velocity = (velocity + gravity * StepSeconds) * keep;
            position += velocity * StepSeconds;
        }
        return position;
    }
}
