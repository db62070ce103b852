namespace Rally.Engine;

/// <summary>
/// The handle of a started timed sequence: tells whether it still runs and stops it. The run behind it is reused
/// once the sequence is over, so a handle kept past the end stays harmless: it reads as stopped and stops nothing.
/// </summary>
public readonly struct Sequence
{
    private readonly SequenceRun? run;
    private readonly int generation;

    internal Sequence(SequenceRun run) : this(run, run.Generation) { }

    internal Sequence(SequenceRun run, int generation)
    {
        this.run = run;
        this.generation = generation;
    }

    internal SequenceRun? Run => run;
    internal int Generation => generation;

    /// <summary>The behaviour it runs on; null once it is over.</summary>
    public Component? Owner => run != null && run.Generation == generation ? run.Owner : null;

    public bool IsRunning => run != null && run.Generation == generation && run.IsRunning;

    public void Stop()
    {
        if (run != null && run.Generation == generation) run.Stop();
    }
}
