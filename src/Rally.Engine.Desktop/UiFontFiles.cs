namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's font, shipped in the program's own folder (DejaVu Sans, regular and bold, with its
/// licence), so text looks the same on every system and no system font is read.
/// </summary>
internal static class UiFontFiles
{
    public const string Folder = "fonts";

    public static string PathOf(bool bold) => Path.Combine(AppContext.BaseDirectory, Folder, bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf");

    /// <summary>The atlas laid out from these fonts when the game was built.</summary>
    public static string AtlasPath => Path.Combine(AppContext.BaseDirectory, Folder, SdfAtlasCache.FileName);

    /// <summary>The font file, or null when it is missing from the program's folder.</summary>
    public static string? Find(bool bold) => File.Exists(PathOf(bold)) ? PathOf(bold) : null;
}
