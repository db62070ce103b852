using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// Something a motion can animate on an object of the animated hierarchy: a transform property, a colour,
/// an alpha. Values travel as four floats (a position uses three, an alpha one). Make channels with
/// <see cref="AnimatedChannel"/>; use the same channel instance in every motion so cross-fades blend it.
/// </summary>
public interface IAnimatedChannel
{
    /// <summary>What the channel writes on <paramref name="target"/> (found once when the animator binds); null if absent.</summary>
    object? Bind(SceneObject target);

    /// <summary>The current value, taken as the rest value when no state animates the channel.</summary>
    Vector4 Read(object bound);

    void Write(object bound, Vector4 value);
}
