using System.Globalization;

namespace Rally.Engine.Desktop;

/// <summary>
/// Where the window stood, how large it was and whether it filled the screen, kept between starts in a small
/// file of the data folder ("x=..." lines, so a person can read or mend it). A file that cannot be read gives
/// no placement, and the window opens as it would the first time.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool FullScreen)
{
    public const string FileName = "window.txt";

    /// <summary>The smallest window that is kept; smaller ones were a mistake of the moment.</summary>
    public const int MinimumSide = 200;

    public static WindowPlacement? Load(string path, DiagnosticLog log)
    {
        if (!File.Exists(path)) return null;
        try
        {
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var line in File.ReadLines(path))
            {
                var eq = line.IndexOf('=');
                if (eq > 0) values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
            }
            if (Number(values, "x") is { } x && Number(values, "y") is { } y && Number(values, "width") is { } w && Number(values, "height") is { } h
                && w >= MinimumSide && h >= MinimumSide)
                return new WindowPlacement(x, y, w, h, values.GetValueOrDefault("fullscreen") == "true");
            log.Info($"The window's place in {path} is incomplete; the window opens at its usual size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Info($"Couldn't read the window's place from {path}: {e.Message}");
        }
        return null;
    }

    public void Save(string path, DiagnosticLog log)
    {
        var text = string.Create(CultureInfo.InvariantCulture,
            $"x={X}\ny={Y}\nwidth={Width}\nheight={Height}\nfullscreen={(FullScreen ? "true" : "false")}\n");
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Couldn't keep the window's place in {path}: {e.Message}");
        }
    }

    /// <summary>This placement moved and shrunk as little as needed to lie on a screen of the given area.</summary>
    public WindowPlacement FittedTo(int screenX, int screenY, int screenWidth, int screenHeight)
    {
        var w = Math.Clamp(Width, MinimumSide, Math.Max(MinimumSide, screenWidth));
        var h = Math.Clamp(Height, MinimumSide, Math.Max(MinimumSide, screenHeight));
        var x = Math.Clamp(X, screenX, Math.Max(screenX, screenX + screenWidth - w));
        var y = Math.Clamp(Y, screenY, Math.Max(screenY, screenY + screenHeight - h));
        return this with { X = x, Y = y, Width = w, Height = h };
    }

    private static int? Number(Dictionary<string, string> values, string key) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) ? n : null;
}
