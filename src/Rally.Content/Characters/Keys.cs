using System.Numerics;

namespace Rally.Content.Characters;

/// <summary>Short-hand for motion keys: a time in seconds and three numbers (degrees, or a position).</summary>
internal static class Keys
{
    public static (float Seconds, Vector3 Value) At(float seconds, float x, float y = 0f, float z = 0f) => (seconds, new Vector3(x, y, z));

    /// <summary>The hips at standing height, raised or lowered by <paramref name="lift"/>.</summary>
    public static (float Seconds, Vector3 Value) HipsAt(float seconds, float lift, float sideways = 0f) => (seconds, new Vector3(sideways, StandingHipHeight + lift, 0f));

    public const float StandingHipHeight = 0.95f;
}
