using System.Numerics;

namespace Rally.Engine;

/// <summary>A pooled tween: a world move of a transform or a float fed to a setter.</summary>
internal sealed class TweenItem
{
    public int Generation;
    public bool Active;
    public Transform? Target;
    public Vector3 From, To;
    public float FromValue, ToValue;
    public Action<float>? Setter;
    public float Seconds, Elapsed;
    public Ease Ease;
    public Action? OnComplete;

    /// <summary>Moves the tween on; true once it has arrived (or its transform is gone).</summary>
    public bool Advance(float dt)
    {
        if (Setter == null && !Target.IsAlive()) return true;
        Elapsed += dt;
        var done = Elapsed >= Seconds;
        var e = done ? 1f : Easing.Apply(Ease, Elapsed / Seconds);
        if (Setter != null) Setter(FromValue + (ToValue - FromValue) * e);
        else Target!.Position = From + (To - From) * e;
        return done;
    }

    public void Clear()
    {
        Generation++;
        Active = false;
        Target = null;
        Setter = null;
        OnComplete = null;
    }
}
