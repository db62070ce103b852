using Rally.Engine;

namespace Rally.Engine.Tests.Rendering;

/// <summary>A quiet host with a fixed seed; objects made after it go into its running scene.</summary>
internal static class TestHost
{
    public static EngineHost Create() => new(new EngineOptions { Seed = 7, LogToConsole = false });

    public static void RunFrames(this EngineHost host, int frames, float seconds = 1f / 60f)
    {
        for (var i = 0; i < frames; i++) host.Frame(seconds);
    }
}
