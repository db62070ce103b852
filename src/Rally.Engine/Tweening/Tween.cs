using System.Numerics;

namespace Rally.Engine;

/// <summary>Starts tweens on the host of the transform (or the current host, for a value).</summary>
public static class Tween
{
    /// <summary>Moves the world position to <paramref name="worldTarget"/>; stops silently if the transform is destroyed.</summary>
    public static TweenHandle Move(Transform t, Vector3 worldTarget, float seconds, Ease ease, Action? onComplete = null) =>
        t.SceneObject.Host.Tweens.Move(t, worldTarget, seconds, ease, onComplete);

    public static TweenHandle Value(float from, float to, float seconds, Action<float> setter, Ease ease, Action? onComplete = null) =>
        EngineHost.Current.Tweens.Value(from, to, seconds, setter, ease, onComplete);
}
