namespace Rally.Engine;

/// <summary>A list of listeners called with a value (a slider's new value). Copied like <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T> : ICopyable
{
    private readonly List<Action<T>> listeners = new();
    private Action<T>[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value)
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var listener in snapshot)
        {
            try { listener(value); }
            catch (Exception e) { EngineHost.CurrentOrNull?.Log.Error($"Interface event listener failed: {e}"); }
        }
    }

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = new UiEvent<T>();
        foreach (var listener in listeners) copy.AddListener(ListenerRebinder.Rebind(listener, remap));
        return copy;
    }
}
