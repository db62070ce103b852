using System.Numerics;

namespace Rally.Engine;

/// <summary>
/// A transform's local position, Euler angles or scale. Most animated channels are these, written by every
/// animator every frame, so they are plain calls rather than delegates through a generic channel.
/// </summary>
internal sealed class TransformChannel(TransformChannel.Part part) : IAnimatedChannel
{
    public enum Part { Position, EulerAngles, Scale }

    public object Bind(SceneObject target) => target.Transform;

    public Vector4 Read(object bound)
    {
        var t = (Transform)bound;
        var v = part switch
        {
            Part.Position => t.LocalPosition,
            Part.EulerAngles => t.LocalEulerAngles,
            _ => t.LocalScale,
        };
        return new Vector4(v, 0f);
    }

    public void Write(object bound, Vector4 value)
    {
        var t = (Transform)bound;
        var v = new Vector3(value.X, value.Y, value.Z);
        switch (part)
        {
            case Part.Position: t.LocalPosition = v; break;
            case Part.EulerAngles: t.LocalEulerAngles = v; break;
            default: t.LocalScale = v; break;
        }
    }

    /// <summary>How many times the value this channel drives has been written, by anyone.</summary>
    public int Writes(Transform t) => part switch
    {
        Part.Position => t.positionWrites,
        Part.EulerAngles => t.rotationWrites,
        _ => t.scaleWrites,
    };
}
