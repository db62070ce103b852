using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's regular and bold fonts (DejaVu Sans, from the program's folder) as one distance-field
/// atlas. The atlas is read from its cache in the data folder, or built there on the first start, on a worker
/// thread from the moment <see cref="StartBuilding"/> is called, so it is ready by the time the window is;
/// only the upload waits for the graphics device.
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
        return new UiFontSet(Task.Run(() => LoadOrBuild(regular, bold, cacheFolder)));
    }

    private static (SdfAtlas?, string?) LoadOrBuild(string regular, string? bold, string? cacheFolder)
    {
        var key = SdfAtlasCache.KeyOf(regular, bold);
        var cache = cacheFolder == null ? null : Path.Combine(cacheFolder, SdfAtlasCache.FileName);
        if (cache != null && SdfAtlasCache.Load(cache, key) is { } kept) return (kept, null);
        var built = SdfAtlas.Build(regular, bold);
        return (built, built != null && cache != null ? SdfAtlasCache.Save(cache, key, built) : null);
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
