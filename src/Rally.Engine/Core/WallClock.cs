namespace Rally.Engine;

/// <summary>
/// The machine's local date and time, one per host (<c>host.Services.Get&lt;WallClock&gt;()</c>). The game reads
/// the real clock; a test sets the moment it wants.
/// </summary>
public sealed class WallClock
{
    private DateTimeOffset? setNow;

    /// <summary>Now, with the local UTC offset.</summary>
    public DateTimeOffset Now => setNow ?? DateTimeOffset.Now;

    public void Set(DateTimeOffset now) => setNow = now;
}
