
namespace Rally.Engine.Tests.Rendering;

/// <summary>A quiet host with a fixed seed; objects made after it go into its running scene.</summary>
internal static class QuietHost
{
    public static EngineHost Create() => new(new EngineOptions { Seed = 7, LogToConsole = false });
}
