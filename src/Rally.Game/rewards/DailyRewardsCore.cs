using Rally.Engine;

namespace Rally.Game.Rewards;

/// <summary>
/// The base of the calendar: one live calendar per game (kept across scene loads), and its clock, which starts
/// from the local clock and runs on with real time while a presentation ticks it.
/// </summary>
public abstract class DailyRewardsCore<T> : Behaviour where T : DailyRewardsCore<T>, new()
{
    /// <summary>Keep the calendar across scene loads.</summary>
    public bool isSingleton = true;

    /// <summary>Handed to <see cref="onInitialize"/> when initialization fails.</summary>
    public string errorMessage = "";

    /// <summary>Initialization failed; nothing in the game sets it today.</summary>
    public bool isErrorConnect;

    /// <summary>The calendar's current time.</summary>
    [NotCopied] public DateTimeOffset now;

    /// <summary><see cref="now"/> has been set and may be advanced.</summary>
    [NotCopied] public bool isInitialized;

    [NotCopied] private int tickedFrame = -1;

    /// <summary>Raised once when the calendar has initialized: (error, message).</summary>
    public event Action<bool, string>? onInitialize;

    // The single instance lives with the host, so two games in one process each have their own.
    private sealed class Registered
    {
        public T? Value;
    }

    /// <summary>The live calendar of this game: the registered one, else the first in the scene, else a new one.</summary>
    public static T instance
    {
        get
        {
            var host = EngineHost.Current;
            var slot = host.Services.Get<Registered>();
            if (slot.Value.IsAlive()) return slot.Value!;
            var found = host.Scenes.FindObjectOfType<T>();
            if (found.IsAlive())
            {
                slot.Value = found;
                return found!;
            }
            var created = new SceneObject(typeof(T).Name).AddComponent<T>();
            slot.Value = created;
            return created;
        }
    }

    protected override void OnCreate()
    {
        var slot = Host.Services.Get<Registered>();
        if (slot.Value.IsAlive() && slot.Value != this)
        {
            // A second calendar never runs: switched off now, gone at the end of the frame.
            Enabled = false;
            Destroy(SceneObject);
            return;
        }
        slot.Value = (T)this;
        if (isSingleton) SceneObject.KeepAcrossLoads(SceneObject);
    }

    public void InitializeDate()
    {
        now = Clock.Now;
        isInitialized = true;
    }

    public void RefreshTime() => now = Clock.Now;

    /// <summary>
    /// Advances <see cref="now"/> by the frame's real time; presentations call it every frame. Two presentations
    /// on screen at once still move it once a frame.
    /// </summary>
    public virtual void TickTime()
    {
        if (!isInitialized || tickedFrame == Time.FrameCount) return;
        tickedFrame = Time.FrameCount;
        now = now.AddSeconds(Time.UnscaledDeltaTime);
    }

    /// <summary>A span's hours, minutes and seconds as 07:05:09; whole days are not shown.</summary>
    public static string GetFormattedTime(TimeSpan span) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) RefreshTime();
    }

    protected void RaiseInitialize(bool error, string message) => onInitialize?.Invoke(error, message);

    private WallClock Clock => Host.Services.Get<WallClock>();
}
