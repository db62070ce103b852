namespace Rally.Engine;

/// <summary>
/// The machine's local date and time, one per host (<c>host.Services.Get&lt;WallClock&gt;()</c>). The game reads
/// the real clock; a test sets the moment it wants.
/// </summary>
public sealed class WallClock
{
    private DateTimeOffset? setNow;

    /// <summary>Now, with the local UTC offset.</summary>
#pragma warning disable RS0030 // the one place that reads the machine's clock
    public DateTimeOffset Now => setNow ?? DateTimeOffset.Now;
#pragma warning restore RS0030

    public void Set(DateTimeOffset now) => setNow = now;
}
