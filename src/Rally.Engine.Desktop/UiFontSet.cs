using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The interface's regular and bold fonts (DejaVu Sans, or the system's sans-serif) as one distance-field
/// atlas. The atlas is built on a worker thread from the moment <see cref="StartBuilding"/> is called, so
/// it is ready by the time the window is; only the upload waits for the graphics device.
/// </summary>
public sealed class UiFontSet : IDisposable
{
    private readonly Task<SdfAtlas?> building;
    private Raylib_cs.Texture2D texture;
    private SdfAtlas? atlas;

    private UiFontSet(Task<SdfAtlas?> building) => this.building = building;

    /// <summary>Starts reading and building the fonts now; call as early as the program can.</summary>
    public static UiFontSet StartBuilding()
    {
        var regular = UiFontFiles.Find(bold: false);
        var bold = UiFontFiles.Find(bold: true);
        return new UiFontSet(regular == null ? Task.FromResult<SdfAtlas?>(null) : Task.Run(() => SdfAtlas.Build(regular, bold)));
    }

    internal SdfAtlas? Atlas => atlas;

    /// <summary>The atlas texture's id, for the interface's draws.</summary>
    internal uint TextureId => texture.Id;

    /// <summary>Waits for the atlas and uploads it; false, with a warning, when no font could be read.</summary>
    internal bool Open(DiagnosticLog log)
    {
        atlas = building.GetAwaiter().GetResult();
        if (atlas == null)
        {
            log.Warning("No interface font found (DejaVu Sans or the system's sans-serif); the interface shows no text.");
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
