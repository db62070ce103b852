/*
 * Starts the built program as a child process with unusable paths, options or names and reads its
 * exit code and error stream. The constructor lays out a scratch folder with a file and folders
 * where the program expects something else, and the command lines point into it. `Run` starts the
 * process and `AssertOneCleanLine` judges the form of its message; both are internal, so other
 * tests of this assembly can call them. In the table, exit code 1 goes with the data folder and
 * the profile store, and 2 with the other arguments.
 */
using System.Diagnostics;
using Rally.Engine;

namespace Rally.Playthrough.Tests;

/// <summary>
/// The program started on places it cannot use: each run ends before play with one line on the error stream,
/// a non-zero exit code and no stack trace; outside text is echoed cut short and escaped.
/// </summary>
public sealed class BadPlacesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every command line gets a fresh
    /// scratch folder and none sees what an earlier run left behind.
    /// </summary>
    private readonly TempDataDir scratch = new();

    public BadPlacesTests()
    {
        Directory.CreateDirectory(scratch.Path);
        File.WriteAllText(Path.Combine(scratch.Path, "file"), "a file");
        Directory.CreateDirectory(Path.Combine(scratch.Path, "folder"));
        // A folder with a picture's ending gets past the check of the ending, so the refusal must
        // come from its being a folder.
        Directory.CreateDirectory(Path.Combine(scratch.Path, "folder.png"));
        // Creates "locked" as well as the folder inside it. Because a folder already has the lock
        // file's name, the program cannot open a lock file there.
        Directory.CreateDirectory(Path.Combine(scratch.Path, "locked", Rally.Game.Profile.GameFiles.LockFileName));
    }

    public void Dispose() => scratch.Dispose();

    // {s} is the scratch folder, which holds a file "file", the folders "folder" and "folder.png", and a data
    // folder "locked" whose lock file is a folder.
    public static TheoryData<string, int, string> BadCommandLines => new()
    {
        { "--headless --data-dir {s}/file", 1, "names a file" },
        { "--headless --data-dir {s}/file/under", 1, "not a folder" },
        { "--headless --data-dir /dev/null", 1, "names a file" },
        { "--headless --data-dir /proc/rally", 1, "cannot be created" },
        { "--headless --data-dir {s}/" + new string('d', 300), 1, "too long" },
        { "--headless --data-dir {s}/data --report /proc/rally.json", 2, "--report cannot write" },
        { "--headless --data-dir {s}/data --report {s}/folder", 2, "--report names a folder" },
        { "--headless --data-dir {s}/data --report {s}/file/report.json", 2, "is a file, not a folder" },
        { "--headless --data-dir {s}/data --report {s}/" + new string('r', 300) + ".json", 2, "too long" },
        { "--data-dir {s}/data --screenshot {s}/file/shot.png", 2, "--screenshot cannot write" },
        { "--data-dir {s}/data --screenshot {s}/folder", 2, "does not end in .png" },
        { "--data-dir {s}/data --screenshot {s}/shot.jpg", 2, "does not end in .png" },
        { "--data-dir {s}/data --screenshot {s}/folder.png", 2, "names a folder" },
        { "--headless --data-dir {s}/data --report {s}/missing/report.json", 2, "its folder" },
        { "--headless --data-dir {s}/data --audio-out {s}/missing/sound.wav", 2, "does not exist" },
        { "--headless --data-dir {s}/data --audio-out /dev/full --frames 30", 2, "the disk is full" },
        { "--headless --data-dir {s}/data --audio-out {s}/folder", 2, "--audio-out names a folder" },
        { "--help --scene", 2, "--scene needs a scene name" },
        { "--headless --frames 3 --help --seed", 2, "--seed needs a whole number" },
        { "@{s}/folder", 2, "response file" },
        { "@{s}/absent", 2, "not found" },
        { "--headless --data-dir {s}/locked", 1, "rally.lock' cannot be opened (it is a folder)" },
        { "--data-dir {s}/data --backup {s}/missing/copy.db", 2, "--backup cannot write" },
        { "--data-dir {s}/data --backup {s}/folder", 2, "--backup names a folder" },
        { "--data-dir {s}/nothing --backup {s}/copy.db", 1, "no profile store" },
        { "--headless --replay {s}/absent.rallyreplay", 2, "there is no such file" },
        { "--headless --replay {s}/missing/match.rallyreplay", 2, "there is no such file" },
        { "--headless --replay {s}/folder", 2, "it is a folder" },
        { "--headless --replay {s}/file", 2, "it is not a replay of this game" },
    };

    [Theory]
    [MemberData(nameof(BadCommandLines))]
    public void A_bad_place_is_refused_before_play_in_one_line(string commandLine, int exitCode, string reason)
    {
        // The placeholder is filled in before the split at spaces, so the scratch path must not
        // contain a space, and neither can any single argument in the table. "--headless
        // --data-dir {s}/file" becomes three arguments.
        var run = Run(commandLine.Replace("{s}", scratch.Path).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(exitCode, run.ExitCode);
        Assert.Contains(reason, run.Error);
        AssertOneCleanLine(run.Error);
        Assert.False(Directory.Exists(Path.Combine(scratch.Path, "data", Rally.Game.Profile.GameFiles.StoreFileName)) && exitCode == 2, "refused before the store was opened");
    }

    [Theory]
    [InlineData("red\u001b[31m\u0007bell")]
    [InlineData("a\nsecond line")]
    public void An_echoed_name_shows_its_control_characters_escaped(string scene)
    {
        // Passed as a list and not through a split line, so the escape, bell and line break reach
        // the program unchanged inside one argument.
        var run = Run(["--headless", "--data-dir", Path.Combine(scratch.Path, "data"), "--scene", scene]);
        Assert.Equal(2, run.ExitCode);
        AssertOneCleanLine(run.Error);
        // The line break is allowed here because it ends the message. One echoed raw from the name
        // would make a second line, which the check before this catches.
        Assert.DoesNotContain(run.Error, c => char.IsControl(c) && c != '\n');
    }

    [Fact]
    public void A_long_echoed_name_is_cut_short()
    {
        var run = Run(["--headless", "--data-dir", Path.Combine(scratch.Path, "data"), "--scene", new string('x', 100_000)]);
        Assert.Equal(2, run.ExitCode);
        // The name alone has 100,000 characters, so a message of at most 2,000 cannot hold it
        // whole; it must still tell the full length.
        Assert.InRange(run.Error.Length, 1, 2_000);
        Assert.Contains("100000 characters", run.Error);
    }

    [Fact]
    public void A_second_game_on_a_data_folder_in_use_is_refused()
    {
        var data = Path.Combine(scratch.Path, "data");
        // The test process itself plays the first game: it holds the claim until the method ends,
        // so the child starts while the folder is in use.
        using var first = DataFolder.Claim(data, Rally.Game.Profile.GameFiles.LockFileName);
        var run = Run(["--headless", "--data-dir", data, "--frames", "1"]);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Another game is already running", run.Error);
        AssertOneCleanLine(run.Error);
    }

    /// <summary>
    /// Empty pieces are dropped, so the closing line break does not count as a second line, but an
    /// empty error stream fails. The text "   at " is how .NET begins each frame of a stack trace.
    /// </summary>
    internal static void AssertOneCleanLine(string error)
    {
        Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.DoesNotContain("   at ", error);
        Assert.DoesNotContain("Exception", error);
    }

    internal static (int ExitCode, string Error) Run(string[] args)
    {
        // The dotnet command line sets this variable to its own path, so the child uses the same
        // host as the test run; without it, "dotnet" is looked up on the search path.
        var info = new ProcessStartInfo(System.Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Rally.dll"));
        // Each entry is quoted as needed by the runtime, so spaces and control characters inside
        // an argument do not split it.
        foreach (var a in args) info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        // Started before standard output is read, so both pipes drain together. Reading them one
        // after the other could block for good once the child fills the pipe nobody reads.
        // `Result` below waits until the error stream has ended.
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(60_000)) process.Kill(entireProcessTree: true);
        return (process.ExitCode, error.Result);
    }
}
