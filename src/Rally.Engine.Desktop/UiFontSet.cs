using System.Diagnostics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's regular and bold fonts: DejaVu Sans from the system, loaded large with mipmaps so small
/// text stays crisp; Raylib's built-in font when it is not installed.
/// </summary>
internal sealed class UiFontSet : IDisposable
{
    private const int LoadSize = 64;
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";

    private readonly bool ownsFonts;

    private UiFontSet(Font regular, Font bold, bool owns)
    {
        Regular = regular;
        Bold = bold;
        ownsFonts = owns;
        Measurer = new UiFontMeasurer(regular, bold);
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public ITextMeasurer Measurer { get; }

    public static UiFontSet Load(DiagnosticLog log)
    {
        var regularPath = Locate("DejaVu Sans", "DejaVuSans.ttf");
        var boldPath = Locate("DejaVu Sans:bold", "DejaVuSans-Bold.ttf") ?? regularPath;
        if (regularPath != null)
        {
            var regular = LoadFont(regularPath);
            var bold = boldPath == regularPath ? regular : LoadFont(boldPath!);
            if (Raylib.IsFontValid(regular) && Raylib.IsFontValid(bold)) return new UiFontSet(regular, bold, owns: true);
        }
        log.Warning("DejaVu Sans not found; the interface uses the built-in font.");
        var fallback = Raylib.GetFontDefault();
        return new UiFontSet(fallback, fallback, owns: false);
    }

    /// <summary>The font file that fontconfig names for a pattern, or the usual Debian path.</summary>
    private static string? Locate(string pattern, string fileName)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var p = Process.Start(start);
            if (p != null)
            {
                var path = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                // fontconfig answers with its nearest match; only a DejaVu file is the one we asked for.
                if (path.Contains("DejaVuSans", StringComparison.Ordinal) && File.Exists(path)) return path;
            }
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No fontconfig on this machine: try the known folder.
        }
        var known = Path.Combine(FontFolder, fileName);
        return File.Exists(known) ? known : null;
    }

    private static Font LoadFont(string path)
    {
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, LoadSize, codepoints, codepoints.Length);
        if (!Raylib.IsFontValid(font)) return font;
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Latin letters with accents (nicknames), and the few symbols the screens use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2192, 0x2605, 0x2713]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (!ownsFonts) return;
        Raylib.UnloadFont(Regular);
        if (Bold.Texture.Id != Regular.Texture.Id) Raylib.UnloadFont(Bold);
    }
}
