/*
 * Turns the program's arguments into a CommandLine record, or into a reason for refusing them, on
 * top of System.CommandLine. The options are fields, and the constructor gathers them under one
 * root command that both Parse and Usage work from. Parse deals with parser errors first, then a
 * request for help; only then does Bind copy the typed values into the record and Conflict weigh
 * them against each other. Parsing acts on nothing: help and version come back as flags for the
 * caller.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.Reflection;
using Rally.Engine;

namespace Rally;

/// <summary>
/// Which options the program takes and how each value is read. Adding an option is two lines here: its
/// declaration with <see cref="OptionKinds"/>, and where <see cref="Bind"/> puts its value.
/// </summary>
internal sealed class CommandLineSyntax
{
    private readonly Option<bool> headless = OptionKinds.Flag("--headless", "run without a window, with a fixed step of 1/60 s");
    private readonly Option<string?> scene = OptionKinds.Text("--scene", "NAME", "a scene name", "start in the named scene instead of the first one");
    private readonly Option<int?> frames = OptionKinds.WholeNumber("--frames", "N", 1, int.MaxValue, "stop after N frames");
    /// <summary>
    /// Any int is a valid seed, 0 and negatives included, so null rather than 0 says that none was
    /// given.
    /// </summary>
    private readonly Option<int?> seed = OptionKinds.WholeNumber("--seed", "N", int.MinValue, int.MaxValue, "fix the random draws, so a run can be repeated");
    private readonly Option<bool> autoplay = OptionKinds.Flag("--autoplay", "a bot plays as the user, through the pointer");
    /// <summary>
    /// The value is the chosen word's position in AutoplayDevices, which Bind casts straight to
    /// InputDevice: "gamepad" gives 2. Reordering either list alone would pick the wrong device.
    /// </summary>
    private readonly Option<int?> autoplayInput = OptionKinds.Choice("--autoplay-input", "DEVICE", AutoplayDevices,
        "the device the bot plays through: mouse (the default), keyboard or gamepad; implies --autoplay");
    private readonly Option<string?> dataDir = OptionKinds.FullPath("--data-dir", "DIR", "a folder", "keep the profile store, the log and screenshots in DIR");
    private readonly Option<string?> screenshot = OptionKinds.FullPath("--screenshot", "FILE", "a file name", "write the last frame to a PNG file (window only)");
    private readonly Option<string?> report = OptionKinds.FullPath("--report", "FILE", "a file name", "write a JSON report of the run at exit");
    private readonly Option<string?> audioOut = OptionKinds.FullPath("--audio-out", "FILE", "a file name", "also mix what the sound card plays into a 16-bit stereo WAV file");
    private readonly Option<string?> backup = OptionKinds.FullPath("--backup", "FILE", "a file name", "write a copy of the profile to FILE, whole even while a game plays, and exit");
    private readonly Option<bool> verbose = OptionKinds.Flag("--verbose", "also show the drawing and sound libraries' messages");
    private readonly Option<string?> replay = OptionKinds.FullPath("--replay", "FILE", "a replay file", "play a recorded match back from its file (with --headless, without a window)");
    private readonly Option<bool> debug = OptionKinds.Flag("--debug", "show the test buttons of the daily reward calendar");
    private readonly RootCommand root;

    /// <summary>The words of --autoplay-input, in the order of <see cref="InputDevice"/>.</summary>
    private static string[] AutoplayDevices => ["mouse", "keyboard", "gamepad"];

    public CommandLineSyntax()
    {
        // The parser knows only the options listed here, so a new one must join this list besides
        // being declared and bound. RootCommand brings its own help and version options, which
        // Parse and Bind look for by type.
        root = new RootCommand("Rally, a 3D tennis game.")
        {
            headless, scene, frames, seed, autoplay, autoplayInput, dataDir, screenshot, report, audioOut, backup, replay, verbose, debug,
        };
    }

    /// <summary>
    /// Naming a device is enough to switch the bot on: "--autoplay-input keyboard" gives 1, so
    /// Autoplay is true without its own flag. With no device named, null falls back to 0, the first
    /// word.
    /// </summary>
    private CommandLine Bind(ParseResult r) => new()
    {
        Headless = r.GetValue(headless),
        Scene = r.GetValue(scene),
        Frames = r.GetValue(frames),
        Seed = r.GetValue(seed),
        Autoplay = r.GetValue(autoplay) || r.GetValue(autoplayInput) != null,
        AutoplayInput = (InputDevice)(r.GetValue(autoplayInput) ?? 0),
        DataDirectory = r.GetValue(dataDir),
        ScreenshotPath = r.GetValue(screenshot),
        ReportPath = r.GetValue(report),
        AudioOutPath = r.GetValue(audioOut),
        BackupPath = r.GetValue(backup),
        Verbose = r.GetValue(verbose),
        Debug = r.GetValue(debug),
        ReplayPath = r.GetValue(replay),
        ShowVersion = root.Options.OfType<VersionOption>().Any(v => r.GetResult(v) != null),
    };

    /// <summary>Options that make no sense together, checked once each value is read.</summary>
    private static string? Conflict(CommandLine c) =>
        c.Headless && c.ScreenshotPath != null ? "--screenshot needs a window; leave out --headless."
        : c.ReplayPath != null && (c.Autoplay || c.Scene != null) ? "--replay plays its recorded match and input; leave out --autoplay and --scene."
        : null;

    /// <summary>
    /// Exactly one of the returned options and the error is null.
    /// </summary>
    public CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        ParseResult result;
        try
        {
            result = root.Parse(args);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The parser reads "@file" arguments itself and lets a file it cannot open (a folder, say) through.
            error = ParseErrors.ResponseFile(args, e);
            return null;
        }
        error = result.Errors.Count > 0 ? ParseErrors.Describe(result, root) : null;
        // Asked for help, the parser lets a valued option without its value through: it is refused all the same.
        if (error == null && result.Action is HelpAction) error = ParseErrors.MissingValue(result, root);
        // Help wins over the other options given with it: they are dropped unbound, and their
        // conflicts go unchecked.
        if (error == null && result.Action is HelpAction) return new CommandLine { ShowHelp = true };
        if (error != null) return null;
        var options = Bind(result);
        // Checked on the bound record, so implied values count: "--replay" with "--autoplay-input
        // mouse" is refused, because Bind has already set Autoplay.
        error = Conflict(options);
        return error == null ? options : null;
    }

    public string Usage()
    {
        var text = new StringWriter();
        // Invoking the parsed "--help" runs the library's help action, with its output sent to the
        // writer instead of the console.
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = text });
        return text.ToString().TrimEnd();
    }

    public static string VersionLine()
    {
        var assembly = typeof(CommandLineSyntax).Assembly;
        // The informational version is preferred, being free text that can hold more than numbers;
        // the assembly's numeric version is next.
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "unknown";
        return $"Rally {version}";
    }
}
