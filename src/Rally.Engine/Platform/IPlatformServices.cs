namespace Rally.Engine;

/// <summary>What the game asks of the machine it runs on.</summary>
public interface IPlatformServices
{
    /// <summary>A short vibration (a gamepad rumble on the desktop, where there is one).</summary>
    void Vibrate();

    /// <summary>Whether a vibration can be felt at all here; a switch for it is shown greyed where it cannot.</summary>
    bool CanVibrate { get; }

    /// <summary>Opens an http or https address in the system browser; false when refused or it failed.</summary>
    bool OpenUrl(string url);

    /// <summary>Writes the next drawn frame to a PNG file.</summary>
    void CaptureScreen(string path);

    /// <summary>Shows a recorded match in a window of its own (the game's program, playing the file); false when it could not start.</summary>
    bool ShowReplay(string replayPath, string? dataDirectory);
    /// <summary>The system's language as a two-letter code ("en", "de"), for the first start's choice.</summary>
    string SystemLanguage { get; }
}

/// <summary>Platform services that only record what was asked: the headless host and tests.</summary>
public sealed class RecordingPlatform : IPlatformServices
{
    public int Vibrations { get; private set; }
    public List<string> OpenedUrls { get; } = new();
    public List<string> Captures { get; } = new();

    public void Vibrate() => Vibrations++;

    public bool CanVibrate { get; set; } = true;

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public void CaptureScreen(string path) => Captures.Add(path);

    public List<string> ShownReplays { get; } = new();

    public bool ShowReplay(string replayPath, string? dataDirectory)
    {
        ShownReplays.Add(replayPath);
        return true;
    }
    /// <summary>English unless a test says otherwise, so a run does not depend on the machine's settings.</summary>
    public string SystemLanguage { get; set; } = "en";
}

public static class SafeUrl
{
    /// <summary>Only absolute http and https addresses go to the browser; anything else could run a program.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
}
