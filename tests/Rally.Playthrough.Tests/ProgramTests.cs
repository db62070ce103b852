/*
 * Checks the program from its command line to a headless run. Option tests hand argument arrays
 * straight to the parser, while the rest start a session on a temporary data folder of their own,
 * so no test sees another's profile. Locals declared with using are disposed in reverse order,
 * which ends each session before its folder goes.
 */
using Rally.Engine;

namespace Rally.Playthrough.Tests;

public class ProgramTests
{
    [Fact]
    public void Six_hundred_headless_frames_on_the_first_scene_log_no_warning_or_error()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        // The returned count must match the request, so a run that stops early fails even with a
        // clean log.
        Assert.Equal(600, session.RunHeadless(600));
        Assert.Equal("MainMenu", session.Host.Scenes.ActiveScene.Name);
        Assert.True(session.Host.Log.WarningCount + session.Host.Log.ErrorCount == 0, Sessions.Problems(session.Host));
    }

    [Fact]
    public void A_value_stored_by_one_run_is_read_back_by_the_next()
    {
        using var dir = new TempDataDir();
        // The block disposes the first session before the second opens the same folder, so the
        // value has to come back through the stored profile.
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
        // A fixed pattern that is the same on every run: each byte is the low eight bits of 37
        // times its index, so index 6 gives 222 and index 7 gives 259 - 256 = 3.
        File.WriteAllBytes(Path.Combine(dir.Path, "profile.db"), Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray());
        using var session = Sessions.Start(dir.Path);
        session.RunHeadless(60);
        Assert.Single(Directory.GetFiles(dir.Path, "profile.db.damaged-*"));
        // Exactly one: the damaged store is worth a warning, and nothing after it may add another.
        Assert.Equal(1, session.Host.Log.WarningCount);
        Assert.Equal("MainMenu", session.Host.Scenes.ActiveScene.Name);
    }

    /// <summary>
    /// Each reason is only a part of the expected message. The seed case 2147483648 is one above
    /// the largest int, so it must be refused and not wrapped round.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frobnicate" }, "Unknown option '--frobnicate'")]
    [InlineData(new[] { "--sed", "3" }, "did you mean --seed?")]
    [InlineData(new[] { "--hedless" }, "did you mean --headless?")]
    [InlineData(new[] { "--frames", "zero" }, "--frames needs a whole number from 1 to 2147483647")]
    [InlineData(new[] { "--frames", "-3" }, "--frames needs a whole number from 1")]
    [InlineData(new[] { "--seed", "2147483648" }, "--seed needs a whole number from -2147483648 to 2147483647; '2147483648'")]
    [InlineData(new[] { "--seed" }, "--seed needs a whole number")]
    [InlineData(new[] { "--frames", "3", "--frames", "4" }, "--frames is given more than once")]
    [InlineData(new[] { "--scene", "" }, "--scene needs a scene name")]
    [InlineData(new[] { "--headless", "stray" }, "Unexpected value 'stray'")]
    [InlineData(new[] { "--headless", "--screenshot", "x.png" }, "window")]
    public void Bad_options_are_refused_with_a_one_line_reason(string[] args, string reason)
    {
        Assert.Null(CommandLine.Parse(args, out var error));
        Assert.Contains(reason, error);
        Assert.DoesNotContain("\n", error!);
    }

    [Theory]
    [InlineData(new[] { "--help" }, true, false)]
    [InlineData(new[] { "-h" }, true, false)]
    [InlineData(new[] { "--version" }, false, true)]
    [InlineData(new[] { "--headless", "--verbose" }, false, false)]
    public void Help_and_version_are_asked_for_not_refused(string[] args, bool help, bool version)
    {
        var options = CommandLine.Parse(args, out var error);
        // The parser's error is the assertion's message, so a wrong refusal shows its reason.
        Assert.True(options != null, error);
        Assert.Equal(help, options.ShowHelp);
        Assert.Equal(version, options.ShowVersion);
    }

    [Fact]
    public void Values_are_read_into_the_options()
    {
        // "-5" follows an option that needs a value, so it must be read as that value although it
        // starts with a dash.
        var options = CommandLine.Parse(new[] { "--headless", "--frames", "7", "--seed", "-5", "--scene", "Game scene", "--verbose", "--data-dir", "d" }, out var error)!;
        Assert.True(options != null, error);
        Assert.Equal((true, 7, -5, "Game scene", true), (options.Headless, options.Frames, options.Seed, options.Scene, options.Verbose));
        // A relative folder is resolved against the current directory while parsing.
        Assert.Equal(Path.GetFullPath("d"), options.DataDirectory);
    }

    [Fact]
    public void The_usage_lists_every_option_with_its_value()
    {
        foreach (var option in new[] { "--headless", "--scene <NAME>", "--frames <N>", "--seed <N>", "--data-dir <DIR>", "--verbose", "--version", "--help" })
            Assert.Contains(option, CommandLine.Usage);
    }

    [Fact]
    public void An_unknown_scene_is_refused_before_anything_runs()
    {
        using var dir = new TempDataDir();
        var options = CommandLine.Parse(new[] { "--headless", "--data-dir", dir.Path, "--scene", "Moon base" }, out _)!;
        // Parsing accepts any scene name; the refusal comes from Start, whose message must also
        // offer the scenes that exist.
        using var session = GameSession.Create(options, new RecordingPlatform(), logToConsole: false, enter: true);
        Assert.False(session.Start(out var error));
        Assert.Contains("Moon base", error);
        Assert.Contains("\"MainMenu\"", error);
    }
}
