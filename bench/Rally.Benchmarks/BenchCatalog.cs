/*
 * Pairs each bench's name with the method that produces its rows; BenchProcess passes that name to
 * a child process to say which bench to run.
 */
namespace Rally.Benchmarks;

public static class BenchCatalog
{
    /// <summary>
    /// Building this array only creates delegates; a bench does its work when its rows are
    /// enumerated.
    /// </summary>
    public static readonly Bench[] All =
    {
        new("engine-frame", EngineFrameBench.Run),
        new("physics-scale", PhysicsScaleBench.Run),
        new("match", MatchBench.Run),
        new("render", RenderBench.Run),
        new("processor", ProcessorBench.Run),
        new("start", StartBench.Run),
        new("memory", MemoryBench.Run),
        new("autoplay", AutoplayStats.Run),
        new("scene-load", SceneLoadBench.Run),
        new("store", StoreBench.Run),
        new("soak", SoakBench.Run),
        new("audio-mix", AudioMixBench.Run),
        new("replay-record", ReplayRecordBench.Run),
        new("race", RaceBench.Driving),
        new("race-render", RaceBench.Render),
        new("race-autoplay", RaceBench.Autoplay),
    };
}
