namespace Rally.Engine;

/// <summary>Runs the frame's sequences and delayed calls, after the per-frame step.</summary>
public sealed class SequenceScheduler
{
    private readonly EngineHost host;
    private readonly List<Sequence> sequences = new();
    private readonly List<DelayedCall> calls = new();

    private sealed class DelayedCall
    {
        public Component? Owner;
        public string? Name;
        public Action Action = null!;
        public float Remaining;
        public float Repeat;
        public bool Cancelled;
    }

    internal SequenceScheduler(EngineHost host) { this.host = host; }

    public int RunningCount => sequences.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var s = new Sequence(owner, routine);
        if (!owner.SceneObject.IsLive)
        {
            host.Log.Warning($"Sequence on inactive object '{owner.SceneObject.Name}' was not started.");
            s.Stop();
            return s;
        }
        Advance(s);
        if (s.IsRunning) sequences.Add(s);
        return s;
    }

    internal void StopAll(Component owner)
    {
        foreach (var s in sequences)
            if (s.Owner == owner) s.Stop();
    }

    internal void Invoke(Component owner, string name, Action action, float delay, float repeat) =>
        calls.Add(new DelayedCall { Owner = owner, Name = name, Action = action, Remaining = delay, Repeat = repeat });

    /// <summary>A call owned by the host itself (delayed destruction, for example).</summary>
    internal void After(float delay, Action action) => calls.Add(new DelayedCall { Action = action, Remaining = delay });

    internal void CancelInvokes(Component owner, string? name)
    {
        foreach (var c in calls)
            if (c.Owner == owner && (name == null || c.Name == name)) c.Cancelled = true;
    }

    internal bool IsInvoking(Component owner, string name)
    {
        foreach (var c in calls)
            if (!c.Cancelled && c.Owner == owner && c.Name == name) return true;
        return false;
    }

    internal void Run()
    {
        var frame = host.Time.FrameCount;
        var dt = host.Time.DeltaTime;
        var realDt = host.Time.UnscaledDeltaTime;
        for (var i = 0; i < sequences.Count; i++)
        {
            var s = sequences[i];
            if (s.IsRunning && s.ResumeAfterFrame < frame && Ready(s, dt, realDt)) Advance(s);
        }
        sequences.RemoveAll(static s => !s.IsRunning);

        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.Cancelled) continue;
            c.Remaining -= dt;
            if (c.Remaining > 0f) continue;
            if (c.Repeat > 0f) c.Remaining += c.Repeat;
            else c.Cancelled = true;
            try { c.Action(); }
            catch (Exception e) { host.Log.Error($"Delayed call '{c.Name}' failed: {e}"); }
        }
        calls.RemoveAll(static c => c.Cancelled);
    }

    private static bool Ready(Sequence s, float dt, float realDt)
    {
        switch (s.Current.Kind)
        {
            case WaitKind.Frame:
                return true;
            case WaitKind.GameSeconds:
                s.Remaining -= dt;
                return s.Remaining <= 0f;
            case WaitKind.RealSeconds:
                s.Remaining -= realDt;
                return s.Remaining <= 0f;
            case WaitKind.Until:
                return s.Current.Condition!();
            case WaitKind.Sequence:
                return s.Current.Other is not { IsRunning: true };
            default:
                return true;
        }
    }

    private void Advance(Sequence s)
    {
        var routine = s.Routine!;
        bool more;
        try
        {
            more = routine.MoveNext();
        }
        catch (Exception e)
        {
            host.Log.Error($"Sequence of {s.Owner} failed: {e}");
            more = false;
        }
        if (!more || s.Routine == null)
        {
            s.Stop();
            return;
        }
        s.Current = routine.Current;
        s.Remaining = s.Current.Duration;
        s.ResumeAfterFrame = host.Time.FrameCount;
    }
}
