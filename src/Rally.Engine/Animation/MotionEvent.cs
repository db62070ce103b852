namespace Rally.Engine;

/// <summary>A call made when playback passes a time of a motion; it gets the animator's object.</summary>
public readonly record struct MotionEvent(float Seconds, Action<SceneObject> Action);
