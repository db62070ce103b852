using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's regular and bold fonts (DejaVu Sans, from the program's folder) as one distance-field
/// atlas. The atlas ships laid out beside the fonts (the build makes it, see <see cref="LayOut"/>); where that
/// file is missing or was laid out from other fonts, the atlas is read from its cache in the data folder, or
/// laid out there once. This happens on a worker thread from the moment <see cref="StartBuilding"/> is called,
/// so it is ready by the time the window is; only the upload waits for the graphics device.
/// </summary>
public sealed class UiFontSet : IDisposable
{
    private readonly Task<(SdfAtlas? Atlas, string? Note)> building;
    private Raylib_cs.Texture2D texture;
    private SdfAtlas? atlas;

    private UiFontSet(Task<(SdfAtlas?, string?)> building) => this.building = building;

    /// <summary>Starts reading or building the fonts now; call as early as the program can. Without a cache folder it always builds.</summary>
    public static UiFontSet StartBuilding(string? cacheFolder = null)
    {
        var regular = UiFontFiles.Find(bold: false);
        var bold = UiFontFiles.Find(bold: true);
        if (regular == null) return new UiFontSet(Task.FromResult<(SdfAtlas?, string?)>((null, null)));
        return new UiFontSet(Task.Run(() => LoadOrBuild(UiFontFiles.AtlasPath, regular, bold, cacheFolder)));
    }

    /// <summary>
    /// Lays out the atlas of the fonts beside this program and writes it to <paramref name="path"/>, as the game
    /// ships it; the reason when it could not.
    /// </summary>
    public static string? LayOut(string path)
    {
        if (UiFontFiles.Find(bold: false) is not { } regular) return $"the font {UiFontFiles.PathOf(bold: false)} is missing";
        var bold = UiFontFiles.Find(bold: true);
        var atlas = SdfAtlas.Build(regular, bold);
        if (atlas == null) return $"the font {regular} could not be read";
        return SdfAtlasCache.Save(path, SdfAtlasCache.KeyOf(regular, bold, UiCharacters.All()), atlas);
    }

    /// <summary>The atlas shipped at <paramref name="shipped"/>, else the one kept in the cache folder, else laid out anew; with a line for the log when the shipped one did not serve.</summary>
    internal static (SdfAtlas? Atlas, string? Note) LoadOrBuild(string shipped, string regular, string? bold, string? cacheFolder)
    {
        var key = SdfAtlasCache.KeyOf(regular, bold, UiCharacters.All());
        if (SdfAtlasCache.Load(shipped, key) is { } ready) return (ready, null);
        var why = File.Exists(shipped) ? "was laid out from other font files, or is damaged" : "is missing";
        var cache = cacheFolder == null ? null : Path.Combine(cacheFolder, SdfAtlasCache.FileName);
        if (cache != null && SdfAtlasCache.Load(cache, key) is { } kept) return (kept, $"The interface font's atlas {shipped} {why}; the one kept in {cache} is used.");
        var built = SdfAtlas.Build(regular, bold);
        var note = $"The interface font's atlas {shipped} {why}; it was laid out anew{(cache == null ? "" : $" and kept in {cache}")}. Reinstalling the game brings it back.";
        return (built, built != null && cache != null ? SdfAtlasCache.Save(cache, key, built) ?? note : note);
    }

    internal SdfAtlas? Atlas => atlas;

    /// <summary>The atlas texture's id, for the interface's draws.</summary>
    internal uint TextureId => texture.Id;

    /// <summary>Waits for the atlas and uploads it; false, with a warning, when no font could be read.</summary>
    internal bool Open(DiagnosticLog log)
    {
        (atlas, var note) = building.GetAwaiter().GetResult();
        if (note != null) log.Info(note);
        if (atlas == null)
        {
            log.Warning($"The interface font is missing from the game's folder ({UiFontFiles.PathOf(bold: false)}); text is drawn in the plain built-in font. Reinstalling the game brings it back.");
            return false;
        }
        texture = atlas.Upload();
        return true;
    }

    public void Dispose()
    {
        if (texture.Id != 0) Raylib.UnloadTexture(texture);
        texture = default;
    }
}
