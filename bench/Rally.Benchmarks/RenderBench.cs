using System.Diagnostics;
using Rally.Engine.Desktop;

namespace Rally.Benchmarks;

/// <summary>
/// A match drawn in the real window (run under xvfb-run on a machine without a display): frames per second
/// unpaced, against the 60 the game paces to.
/// </summary>
public static class RenderBench
{
    private const int Frames = 900;

    public static IEnumerable<BenchResult> Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));
        var options = CommandLine.Parse(new[] { "--autoplay", "--seed", "5", "--scene", "Game scene", "--data-dir", dir }, out _)!;
        var session = GameSession.Create(options, new DesktopPlatform(), logToConsole: false);
        double fps;
        long draws = 0, triangles = 0;
        double cpuMs;
        try
        {
            session.Start(out _);
            using var window = new DesktopWindow(session.Host, new DesktopWindowOptions());
            window.AddPass(new UiPass());
            window.BeforeFrame += session.Autoplay!.BeforeFrame;
            window.Open();
            window.Run(120);
            session.Host.Time.TargetFrameRate = 0;
            window.BeforeFrame += () =>
            {
                draws += window.LastFrameDraws.DrawCalls;
                triangles += window.LastFrameDraws.Triangles;
            };
            var process = Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var sw = Stopwatch.StartNew();
            window.Run(Frames);
            sw.Stop();
            process.Refresh();
            cpuMs = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / Frames;
            fps = Frames / sw.Elapsed.TotalSeconds;
        }
        finally
        {
            session.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        yield return new BenchResult("rendered match, 540x960, unpaced", fps, "frames/s", 60, "60 fps target");
        // The software renderer's threads count too: on a shared machine this moves less than the frame rate.
        yield return new BenchResult("rendered match: processor time, all threads", cpuMs, "ms/frame");
        yield return new BenchResult("rendered match: 3D draw calls", (double)draws / Frames, "calls/frame");
        yield return new BenchResult("rendered match: 3D triangles", (double)triangles / Frames, "tris/frame");
    }
}
