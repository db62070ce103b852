namespace Rally.Engine;

/// <summary>A running timed sequence; the handle stops it.</summary>
public sealed class Sequence
{
    internal IEnumerator<Wait>? Routine;
    internal Wait Current;
    internal float Remaining;
    internal int ResumeAfterFrame;

    internal Sequence(Component? owner, IEnumerator<Wait> routine)
    {
        Owner = owner;
        Routine = routine;
    }

    public Component? Owner { get; }
    public bool IsRunning => Routine != null;

    public void Stop()
    {
        if (Routine == null) return;
        var r = Routine;
        Routine = null;
        r.Dispose();
    }
}
