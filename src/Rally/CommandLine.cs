using System.Globalization;

namespace Rally;

/// <summary>The program's options. A bad option is refused with a message and exit code 2.</summary>
public sealed record CommandLine
{
    public bool Headless { get; init; }
    public string? Scene { get; init; }
    public int? Frames { get; init; }
    public int? Seed { get; init; }
    public bool Autoplay { get; init; }
    public string? DataDirectory { get; init; }
    public string? ScreenshotPath { get; init; }
    public string? ReportPath { get; init; }
    public string? AudioOutPath { get; init; }
    public bool ShowHelp { get; init; }

    public const string Usage = """
        Usage: Rally [options]
          --headless          run without a window, with a fixed step of 1/60 s
          --scene NAME        start in the named scene instead of the first one
          --frames N          stop after N frames
          --seed N            fix the random draws
          --autoplay          a bot plays as the user, through the pointer
          --data-dir DIR      keep the profile store and the log in DIR
          --screenshot FILE   write the last frame to a PNG file (window only)
          --report FILE       write a JSON report of the run at exit
          --audio-out FILE    mix what the sound card would play into a WAV file
          --help              show this text
        """;

    /// <summary>Parses the arguments; on failure returns null and the reason.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        var result = new CommandLine();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal)) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--headless": result = result with { Headless = true }; break;
                case "--autoplay": result = result with { Autoplay = true }; break;
                case "--help" or "-h": result = result with { ShowHelp = true }; break;
                case "--scene":
                    var scene = Value();
                    if (string.IsNullOrWhiteSpace(scene)) { error = "--scene needs a scene name."; return null; }
                    result = result with { Scene = scene };
                    break;
                case "--frames":
                    if (!TryPositive(Value(), out var frames)) { error = "--frames needs a whole number above 0."; return null; }
                    result = result with { Frames = frames };
                    break;
                case "--seed":
                    if (!int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) { error = "--seed needs a whole number."; return null; }
                    result = result with { Seed = seed };
                    break;
                case "--data-dir":
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir)) { error = "--data-dir needs a folder."; return null; }
                    result = result with { DataDirectory = Path.GetFullPath(dir) };
                    break;
                case "--screenshot":
                    var shot = Value();
                    if (string.IsNullOrWhiteSpace(shot)) { error = "--screenshot needs a file name."; return null; }
                    result = result with { ScreenshotPath = Path.GetFullPath(shot) };
                    break;
                case "--report":
                    var report = Value();
                    if (string.IsNullOrWhiteSpace(report)) { error = "--report needs a file name."; return null; }
                    result = result with { ReportPath = Path.GetFullPath(report) };
                    break;
                case "--audio-out":
                    var wav = Value();
                    if (string.IsNullOrWhiteSpace(wav)) { error = "--audio-out needs a file name."; return null; }
                    result = result with { AudioOutPath = Path.GetFullPath(wav) };
                    break;
                default:
                    error = $"Unknown option '{a}'.";
                    return null;
            }
        }
        if (result.Headless && result.ScreenshotPath != null)
        {
            error = "--screenshot needs a window; leave out --headless.";
            return null;
        }
        return result;
    }

    private static bool TryPositive(string? text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;
}
