using System.Collections;

namespace Rally.Engine;

/// <summary>
/// A timed sequence written as numbered steps, for sequences a behaviour starts again and again: it keeps one and
/// starts that one anew once it is over, so starting it takes no new object. <see cref="Reuse{T, TOwner}"/> hands out
/// a new one only while the kept one still runs.
/// </summary>
public abstract class StepSequence : IEnumerator<Wait>
{
    private int step;
    private bool running;

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    /// <summary>
    /// The kept sequence, started from step 0; a new one from <paramref name="make"/> (kept from now on) when none is
    /// kept or the kept one still runs. Give a static <paramref name="make"/>, so that the call itself allocates nothing.
    /// </summary>
    public static T Reuse<T, TOwner>(ref T? kept, TOwner owner, Func<TOwner, T> make) where T : StepSequence
    {
        if (kept is not { running: false }) kept = make(owner);
        kept.step = 0;
        kept.running = true;
        kept.Current = default;
        return kept;
    }

    /// <summary>Runs one step; returns the wait before the next step, or null when the sequence is over.</summary>
    protected abstract Wait? RunStep(int step);

    /// <summary>Called from a step: after its wait the sequence goes on at <paramref name="next"/> instead of the following step.</summary>
    protected void ContinueAt(int next) => step = next;

    public bool MoveNext()
    {
        if (!running) return false;
        var now = step++;
        if (RunStep(now) is { } wait)
        {
            Current = wait;
            return true;
        }
        running = false;
        return false;
    }

    public void Reset() => step = 0;

    public void Dispose() => running = false;
}
