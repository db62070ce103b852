/*
 * Steps iterator-based sequences and counts down delayed calls, both on the frame's clock. Start
 * runs a routine at once up to its first wait, and each later Run advances the routines whose wait
 * is over, then fires the calls that are due. Stopping or cancelling only marks an entry; it
 * leaves its list in the compaction after the matching loop, so callbacks may stop or cancel
 * things while that loop is under way. Retired entries go onto a stack for reuse.
 */
namespace Rally.Engine;

/// <summary>Runs the frame's sequences and delayed calls, after the per-frame step.</summary>
public sealed class SequenceScheduler
{
    private readonly EngineHost host;
    private readonly List<SequenceRun> sequences = new();
    private readonly Stack<SequenceRun> spareRuns = new();
    private readonly List<DelayedCall> calls = new();
    private readonly Stack<DelayedCall> spareCalls = new();

    /// <summary>A call waiting for its time: a method, or the destruction of an object. Reused once done.</summary>
    private sealed class DelayedCall
    {
        public Component? Owner;
        public string? Name;
        public Action? Action;
        public SceneObject? Doomed;
        public float Remaining;
        public float Repeat;
        public bool Cancelled;
    }

    internal SequenceScheduler(EngineHost host) { this.host = host; }

    public int RunningCount => sequences.Count;

    internal Sequence Start(Behaviour owner, IEnumerator<Wait> routine)
    {
        var run = spareRuns.Count > 0 ? spareRuns.Pop() : new SequenceRun();
        run.Begin(owner, routine);
        // Taken before the first step, because retiring raises the run's generation: a handle made
        // afterwards would match the run's next sequence.
        var handle = new Sequence(run);
        if (!owner.SceneObject.IsLive)
        {
            host.Log.Warning($"Sequence on inactive object '{owner.SceneObject.Name}' was not started.");
            run.Stop();
            Retire(run);
            return handle;
        }
        Advance(run);
        if (run.IsRunning) sequences.Add(run);
        else Retire(run);
        return handle;
    }

    internal void StopAll(Component owner)
    {
        // By index, since Stop disposes the iterator, and a finally block in it may start a
        // sequence and grow the list.
        for (var i = 0; i < sequences.Count; i++)
            if (sequences[i].Owner == owner) sequences[i].Stop();
    }

    internal void Invoke(Component owner, string name, Action action, float delay, float repeat)
    {
        var c = NewCall(delay);
        c.Owner = owner;
        c.Name = name;
        c.Action = action;
        c.Repeat = repeat;
    }

    /// <summary>Destroys an object after a delay of game time; the host's own call, which nothing cancels.</summary>
    internal void DestroyAfter(float delay, SceneObject o) => NewCall(delay).Doomed = o;

    private DelayedCall NewCall(float delay)
    {
        var c = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        c.Remaining = delay;
        calls.Add(c);
        return c;
    }

    /// <summary>
    /// A null name cancels all of the owner's calls.
    /// </summary>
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
            // The frame test comes before Ready, so a wait set in frame 10 is first counted down
            // in frame 11, even for a sequence added during this loop.
            if (s.IsRunning && s.ResumeAfterFrame < frame && Ready(s, dt, realDt)) Advance(s);
        }
        RetireFinished();

        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (c.Cancelled) continue;
            c.Remaining -= dt;
            if (c.Remaining > 0f) continue;
            // Adding keeps the overshoot: with a repeat of 1, a remainder of -0.25 becomes 0.75. A
            // call fires at most once per Run, however long the frame. Both branches come before
            // the action, so a cancel made inside it holds.
            if (c.Repeat > 0f) c.Remaining += c.Repeat;
            else c.Cancelled = true;
            try
            {
                if (c.Doomed != null) SceneObject.Destroy(c.Doomed);
                else c.Action!();
            }
            catch (Exception e) { host.Log.Error($"Delayed call '{c.Name}' failed: {e}"); }
        }
        RetireCancelledCalls();
    }

    private void RetireCancelledCalls()
    {
        var kept = 0;
        for (var i = 0; i < calls.Count; i++)
        {
            var c = calls[i];
            if (!c.Cancelled)
            {
                calls[kept++] = c;
                continue;
            }
            // NewCall sets only the delay, so the rest is cleared here; a leftover Doomed would
            // win over the next user's Action.
            c.Owner = null;
            c.Name = null;
            c.Action = null;
            c.Doomed = null;
            c.Repeat = 0f;
            c.Cancelled = false;
            spareCalls.Push(c);
        }
        calls.RemoveRange(kept, calls.Count - kept);
    }

    /// <summary>Takes the finished runs out of the list, keeping the order of the rest, and keeps them for reuse.</summary>
    private void RetireFinished()
    {
        var kept = 0;
        for (var i = 0; i < sequences.Count; i++)
        {
            var run = sequences[i];
            if (run.IsRunning) sequences[kept++] = run;
            else Retire(run);
        }
        sequences.RemoveRange(kept, sequences.Count - kept);
    }

    private void Retire(SequenceRun run)
    {
        run.Retire();
        spareRuns.Push(run);
    }

    /// <summary>
    /// Counts the wait down as it tests it, so it must run only once per frame for a run.
    /// </summary>
    private static bool Ready(SequenceRun s, float dt, float realDt)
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
                // A waiter listed after the sequence it waits for resumes in the frame that one
                // ends, a waiter listed before it one frame later.
                return !s.Current.Other.IsRunning;
            default:
                return true;
        }
    }

    private void Advance(SequenceRun s)
    {
        // Held locally because the step may stop its own sequence, which sets s.Routine to null;
        // the wait it returned is then ignored.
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
