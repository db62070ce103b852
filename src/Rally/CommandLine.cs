using Rally.Engine;

namespace Rally;

/// <summary>
/// The program's options, as parsed from the command line. A bad option is refused with a one-line reason
/// and exit code 2; <see cref="CommandLineSyntax"/> says which options exist and what each accepts.
/// </summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }

    /// <summary>The device the bot plays through.</summary>
    public InputDevice AutoplayInput { get; init; } = InputDevice.Pointer;
    public string? DataDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ReportPath { get; init; }
    public string? AudioOutPath { get; init; }

    /// <summary>Copy the profile store here and exit, without starting the game.</summary>
    public string? BackupPath { get; init; }

    /// <summary>Native libraries' own messages too, and more of the game's.</summary>
    public bool Verbose { get; init; }

    /// <summary>Test buttons on screens that have them (the daily reward calendar).</summary>
    public bool Debug { get; init; }

    /// <summary>A recorded match to play back instead of a game.</summary>
    public string? ReplayPath { get; init; }

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }

    /// <summary>Parses the arguments; on failure returns null and the reason, one line.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error) =>
        new CommandLineSyntax().Parse(args, out error);

    /// <summary>The options and what each does, as `--help` prints them.</summary>
    public static string Usage => new CommandLineSyntax().Usage();

    /// <summary>The product and its version, as `--version` prints them.</summary>
    public static string Version => CommandLineSyntax.VersionLine();
}
