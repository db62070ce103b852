
namespace Rally.Engine.Tests;

/// <summary>A quiet host for one test, stepped by hand at 60 frames per second.</summary>
public sealed class TestHost : IDisposable
{
    private readonly EngineHost.Scope entered;

    public TestHost(string? dataDir = null)
    {
        Host = new EngineHost(new EngineOptions { LogToConsole = false, Seed = 1, DataDirectory = dataDir });
        entered = Host.Enter();
    }

    public EngineHost Host { get; }

    public void Frames(int count, float dt = 1f / 60f) => Host.RunFrames(count, dt);

    /// <summary>Runs frames until the condition holds; fails instead of hanging.</summary>
    public void Until(Func<bool> condition, int maxFrames = 1000) => Host.RunUntil(condition, maxFrames);

    public void Dispose()
    {
        Host.Dispose();
        entered.Dispose();
    }
}

/// <summary>Writes every hook it receives to a shared journal.</summary>
public class Probe : Behaviour
{
    public List<string> Journal = new();
    public string Label = "p";

    private void Note(string hook) => Journal.Add($"{Label}.{hook}");

    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnStart() => Note("start");
    protected internal override void OnUpdate() => Note("update");
    protected internal override void OnLateUpdate() => Note("late");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}
