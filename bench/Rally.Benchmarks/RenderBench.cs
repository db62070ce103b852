using System.Diagnostics;
using Rally.Engine.Desktop;
using Rally.Game.Profile;

namespace Rally.Benchmarks;

/// <summary>
/// A match drawn in the real window (run under xvfb-run on a machine without a display), unpaced, on the empty
/// stand of a tournament's first match and the full stand of its third, against the floor: the floor program,
/// in a process of its own, drawing the frame the match drew last (the same parts, copies, camera and order)
/// with a minimal lit shader and no interface. Rounds of the match and of the floor alternate, so a busy
/// machine slows both alike; the match is warmed first, and plays a sixtieth of a second a frame. With RALLY_FLOOR_FRAMES naming a folder, each stand's
/// last frame is kept there as "empty stand.bin" or "full stand.bin", and a frame kept by an earlier run (of an
/// older build, say) and renamed "… baseline.bin" is drawn by the floor too, in the same rounds.
/// </summary>
public static class RenderBench
{
    private const string MatchScene = "Game scene";
    private const int WarmFrames = 300, Rounds = 7, FramesPerRound = 90;

    public static IEnumerable<BenchResult> Run() => Stand("empty stand", 0).Concat(Stand("full stand", 2));

    private static List<BenchResult> Stand(string stand, int tournamentMatch)
    {
        var dir = Path.Combine(Path.GetTempPath(), "rally-bench-" + Guid.NewGuid().ToString("N"));
        var options = CommandLine.Parse(["--autoplay", "--seed", "5", "--scene", MatchScene, "--data-dir", dir], out _)!;
        var session = GameSession.Create(options, new DesktopPlatform(), logToConsole: false, enter: true);
        var match = new List<double>();
        var floor = new List<double>();
        var baseline = new List<double>();
        var keptFrames = System.Environment.GetEnvironmentVariable("RALLY_FLOOR_FRAMES");
        var baselineFile = keptFrames == null ? null : Path.Combine(keptFrames, stand + " baseline.bin");
        var baselineFrame = baselineFile != null && File.Exists(baselineFile) ? Rally.Floor.FloorScene.Load(baselineFile) : null;
        var bytes = new List<double>();
        var drawingBytes = new List<double>();
        long drawn = 0, drawnSince = -1;
        long draws = 0, triangles = 0, framesDrawn = 0, floorTriangles = 0, floorDraws = 0;
        var collections = 0;
        try
        {
            // How full the stand is follows the tournament's match number.
            session.Host.Store.SetInt(StoredKeys.TournamentMatchNumber.Name, tournamentMatch);
            session.Start(out _);
            using var window = new DesktopWindow(session.Host, new DesktopWindowOptions());
            // Every frame is a sixtieth of a second of play however long it takes to draw, so each round shows
            // the same moments of the match (the same overlays over it) in every build compared.
            window.FrameDelta = static _ => 1f / 60f;
            window.AddPass(new UiPass());
            // The floor's window takes the focus between rounds: that must not pause what is measured.
            window.ReportsPresence = false;
            // What the window allocates between the end of one engine frame and the start of the next: the
            // drawing, the devices and the window's own loop. Counted before the bot acts.
            window.BeforeFrame += () =>
            {
                if (drawnSince >= 0) drawn += GC.GetAllocatedBytesForCurrentThread() - drawnSince;
                drawnSince = -1;
            };
            window.AfterFrame += () => drawnSince = GC.GetAllocatedBytesForCurrentThread();
            window.BeforeFrame += session.Autoplay!.BeforeFrame;
            window.Open();
            window.Run(WarmFrames);
            session.Host.Time.TargetFrameRate = 0;
            window.BeforeFrame += () =>
            {
                draws += window.LastFrameDraws.DrawCalls;
                triangles += window.LastFrameDraws.Triangles;
            };

            for (var round = 0; round < Rounds; round++)
            {
                // A match the bot has finished is started again, so every round times play.
                if (session.Host.Scenes.ActiveScene.Name != MatchScene)
                {
                    session.Host.Scenes.LoadNow(MatchScene);
                    window.Run(60);
                }
                var collectionsBefore = GC.CollectionCount(0);
                var clock = Stopwatch.StartNew();
                drawn = 0;
                drawnSince = -1;
                var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                window.Run(FramesPerRound);
                var bytesAfter = GC.GetAllocatedBytesForCurrentThread();
                match.Add(clock.Elapsed.TotalMilliseconds / FramesPerRound);
                if (drawnSince >= 0) drawn += bytesAfter - drawnSince;
                bytes.Add((bytesAfter - bytesBefore) / (double)FramesPerRound);
                drawingBytes.Add(drawn / (double)FramesPerRound);
                collections += GC.CollectionCount(0) - collectionsBefore;
                framesDrawn += FramesPerRound;

                // The floor draws the frame this round of the match ended on.
                var last = FloorCapture.Take(session.Host);
                floorTriangles += last.Triangles;
                floorDraws += last.Draws.Count;
                floor.Add(FloorCapture.TimeFloor(last, FramesPerRound, dir));
                if (baselineFrame != null) baseline.Add(FloorCapture.TimeFloor(baselineFrame, FramesPerRound, dir));
                if (keptFrames != null) last.Save(Path.Combine(keptFrames, stand + ".bin"));
            }
        }
        finally
        {
            session.Dispose();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
        var results = new List<BenchResult>
        {
            BenchResult.OfRepeats($"drawn match, {stand}: frame, 540x960", match, "ms/frame", floor, $"floor: {floorDraws / Rounds} draws, {floorTriangles / Rounds} tris"),
            BenchResult.OfRepeats($"drawn match, {stand}: frames per second", match.Select(ms => 1000 / ms).ToArray(), "frames/s", [60.0], "60 fps"),
            new($"drawn match, {stand}: 3D draws", (double)draws / framesDrawn, "calls/frame"),
            new($"drawn match, {stand}: 3D triangles", (double)triangles / framesDrawn, "tris/frame"),
            // A round with a point's cut scene or the next match's load allocates; most rounds are steady play.
            BenchResult.OfRepeats($"drawn match, {stand}: allocated on the main thread, per round", bytes, "bytes/frame"),
            BenchResult.OfRepeats($"drawn match, {stand}: of which by the window (drawing, devices), per round", drawingBytes, "bytes/frame"),
            new($"drawn match, {stand}: young-generation collections in {framesDrawn} frames", collections, "collections"),
        };
        if (baselineFrame != null)
            results.Insert(1, BenchResult.OfRepeats($"drawn match, {stand}: frame against the kept frame's floor", match, "ms/frame", baseline,
                $"floor: {baselineFrame.Draws.Count} draws, {baselineFrame.Triangles} tris"));
        return results;
    }
}
