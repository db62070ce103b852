namespace Rally.Engine;

/// <summary>
/// A list of listeners a control calls (a button's click). A template copy gets its own list, with listeners
/// bound to components of the template rebound to the copy's components.
/// </summary>
public sealed class UiEvent : ICopyable
{
    private readonly List<Action> listeners = new();
    private Action[] snapshot = [];
    private bool changed;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        changed = true;
    }

    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) changed = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        changed = true;
    }

    /// <summary>Calls every listener in the order added; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        if (changed)
        {
            snapshot = listeners.ToArray();
            changed = false;
        }
        foreach (var listener in snapshot)
        {
            try { listener(); }
            catch (Exception e) { EngineHost.CurrentOrNull?.Log.Error($"Interface event listener failed: {e}"); }
        }
    }

    public object CopyWith(Func<object?, object?> remap)
    {
        var copy = new UiEvent();
        foreach (var listener in listeners) copy.AddListener(ListenerRebinder.Rebind(listener, remap));
        return copy;
    }
}
