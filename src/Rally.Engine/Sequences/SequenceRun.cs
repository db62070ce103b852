namespace Rally.Engine;

/// <summary>A sequence's bookkeeping while it runs; the scheduler hands it out again once the sequence is over.</summary>
internal sealed class SequenceRun
{
    internal Component? Owner;
    internal IEnumerator<Wait>? Routine;
    internal Wait Current;
    internal float Remaining;
    internal int ResumeAfterFrame;

    /// <summary>Grows with every reuse, so handles of earlier sequences no longer reach this one.</summary>
    internal int Generation;

    public bool IsRunning => Routine != null;

    public void Begin(Component owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
        Current = default;
        Remaining = 0f;
        ResumeAfterFrame = 0;
    }

    public void Stop()
    {
        if (Routine == null) return;
        var r = Routine;
        Routine = null;
        r.Dispose();
    }

    /// <summary>Lets go of the finished sequence, ready for the next one.</summary>
    public void Retire()
    {
        Generation++;
        Owner = null;
        Current = default;
    }
}
