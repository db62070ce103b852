using Rally.Engine;

namespace Rally.Playthrough.Tests;

[Collection("game")]
public class ProgramTests
{
    [Fact]
    public void Six_hundred_headless_frames_on_the_first_scene_log_no_warning_or_error()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        Assert.Equal(600, session.RunHeadless(600));
        Assert.Equal("MainMenu", session.Host.Scenes.ActiveScene.Name);
        Assert.True(session.Host.Log.WarningCount + session.Host.Log.ErrorCount == 0, Sessions.Problems(session.Host));
    }

    [Fact]
    public void A_value_stored_by_one_run_is_read_back_by_the_next()
    {
        using var dir = new TempDataDir();
        using (var first = Sessions.Start(dir.Path))
        {
            first.RunHeadless(5);
            first.Host.Store.SetInt("Diamonds", 42);
        }
        using var second = Sessions.Start(dir.Path);
        Assert.Equal(42, second.Host.Store.GetInt("Diamonds"));
    }

    [Fact]
    public void A_garbage_store_is_moved_aside_and_the_game_still_starts()
    {
        using var dir = new TempDataDir();
        Directory.CreateDirectory(dir.Path);
        File.WriteAllBytes(Path.Combine(dir.Path, "profile.db"), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        using var session = Sessions.Start(dir.Path);
        session.RunHeadless(60);
        Assert.Single(Directory.GetFiles(dir.Path, "profile.db.damaged-*"));
        Assert.Equal(1, session.Host.Log.WarningCount);
        Assert.Equal("MainMenu", session.Host.Scenes.ActiveScene.Name);
    }

    [Theory]
    [InlineData(new[] { "--frobnicate" }, "Unknown option")]
    [InlineData(new[] { "--frames", "zero" }, "--frames")]
    [InlineData(new[] { "--frames", "-3" }, "--frames")]
    [InlineData(new[] { "--seed" }, "--seed")]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, "window")]
    public void Bad_options_are_refused_with_a_reason(string[] args, string reason)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_runs()
    {
        using var dir = new TempDataDir();
        var options = CommandLine.Parse(new[] { "--headless", "--data-dir", dir.Path, "--scene", "Moon base" }, out _)!;
        using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false);
        Assert.False(session.Start(out var error));
        Assert.Contains("Moon base", error);
        Assert.Contains("\"MainMenu\"", error);
    }
}
