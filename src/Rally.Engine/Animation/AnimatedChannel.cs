/*
 * Gives animated properties one common Vector4 form, so an animator can sample and blend them
 * without knowing their types. Bind finds the object to write to once; that same object is then
 * handed to Read for the rest value and to Write with each pose value.
 */
using System.Numerics;

namespace Rally.Engine;

/// <summary>Makes channels: the transform ones, and any property of a component (or of the object itself).</summary>
public static class AnimatedChannel
{
    public static readonly IAnimatedChannel LocalPosition = new TransformChannel(TransformChannel.Part.Position);
    public static readonly IAnimatedChannel LocalEulerAngles = new TransformChannel(TransformChannel.Part.EulerAngles);
    public static readonly IAnimatedChannel LocalScale = new TransformChannel(TransformChannel.Part.Scale);

    /// <summary>A channel on the first <typeparamref name="T"/> of the target (or the target object or transform itself).</summary>
    public static IAnimatedChannel Of<T>(Func<T, Vector4> read, Action<T, Vector4> write) where T : class => new DelegateChannel<T>(read, write);

    /// <summary>
    /// Only X carries the value; the other three are 0 when read and dropped when written.
    /// </summary>
    public static IAnimatedChannel Float<T>(Func<T, float> read, Action<T, float> write) where T : class =>
        Of<T>(x => new Vector4(read(x), 0f, 0f, 0f), (x, v) => write(x, v.X));

    public static IAnimatedChannel Vector<T>(Func<T, Vector3> read, Action<T, Vector3> write) where T : class =>
        Of<T>(x => new Vector4(read(x), 0f), (x, v) => write(x, new Vector3(v.X, v.Y, v.Z)));

    public static IAnimatedChannel Color<T>(Func<T, Color> read, Action<T, Color> write) where T : class =>
        Of<T>(x => { var c = read(x); return new Vector4(c.R, c.G, c.B, c.A); }, (x, v) => write(x, new Color(v.X, v.Y, v.Z, v.W)));

    /// <summary>
    /// The delegates know only T, so the search for a T on the target happens here.
    /// </summary>
    private sealed class DelegateChannel<T>(Func<T, Vector4> read, Action<T, Vector4> write) : IAnimatedChannel where T : class
    {
        /// <summary>
        /// Tried in order: the object itself, its transform, then a component. Null makes the
        /// animator warn and skip this channel.
        /// </summary>
        public object? Bind(SceneObject target) => target switch
        {
            T self => self,
            _ when typeof(T) == typeof(Transform) => target.Transform,
            _ => target.GetComponent<T>(),
        };

        /// <summary>
        /// The cast relies on being given what Bind returned.
        /// </summary>
        public Vector4 Read(object bound) => read((T)bound);

        public void Write(object bound, Vector4 value) => write((T)bound, value);
    }
}
