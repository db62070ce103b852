using System.Reflection;

namespace Rally.Engine;

/// <summary>A component that can run timed sequences and delayed calls.</summary>
public abstract class Behaviour : Component
{
    /// <summary>Starts a sequence; its first step runs inside this call.</summary>
    public Sequence StartSequence(IEnumerator<Wait> routine) => Host.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence)
    {
        if (sequence is { } s && s.Owner == this) s.Stop();
    }

    public void StopAllSequences() => Host.Sequences.StopAll(this);

    /// <summary>Calls a parameterless method of this behaviour by name after a delay of game time.</summary>
    public void Invoke(string methodName, float delaySeconds) => Host.Sequences.Invoke(this, methodName, ResolveMethod(methodName), delaySeconds, 0f);

    /// <summary>Calls a method by name after a delay, then again every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) =>
        Host.Sequences.Invoke(this, methodName, ResolveMethod(methodName), delaySeconds, MathF.Max(0.0001f, repeatSeconds));

    public void CancelInvoke() => Host.Sequences.CancelInvokes(this, null);
    public void CancelInvoke(string methodName) => Host.Sequences.CancelInvokes(this, methodName);
    public bool IsInvoking(string methodName) => Host.Sequences.IsInvoking(this, methodName);

    internal override void StopWithObject() => Host.Sequences.StopAll(this);

    private Action ResolveMethod(string name)
    {
        var m = GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m == null)
        {
            Log.Error($"{GetType().Name} has no method named '{name}' to invoke.");
            return static () => { };
        }
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }
}
