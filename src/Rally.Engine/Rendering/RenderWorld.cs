namespace Rally.Engine;

/// <summary>What the backend draws: renderers, cameras, lights and particle systems of the running scenes, and the environment.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();
    /// <summary>Renderers gone since the list was last tidied: a scene that leaves takes a thousand with it.</summary>
    private int renderersGone;
    private string? captureRequest;

    internal RenderWorld(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    public RenderEnvironment Environment { get; } = new();

    /// <summary>Full screen and waiting for the refresh, as the game asks and the window reports.</summary>
    public DisplayMode Display { get; } = new();

    /// <summary>Set by a backend that draws the frames; headless, poses only the picture shows are not written.</summary>
    public bool DrawsFrames { get; set; }

    internal StaticBatches StaticBatches { get; } = new();

    /// <summary>The shown renderers, in the order they came.</summary>
    public IReadOnlyList<MeshRenderer> Renderers
    {
        get
        {
            if (renderersGone > 0) TidyRenderers();
            return renderers;
        }
    }
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Light> Lights => lights;
    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    /// <summary>The enabled camera tagged "MainCamera", else the first that draws to the screen.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? screen = null;
            foreach (var c in cameras)
            {
                if (c.SceneObject.CompareTag(Camera.MainCameraTag)) return c;
                if (screen == null && c.TargetTexture == null) screen = c;
            }
            return screen;
        }
    }

    /// <summary>
    /// The camera the screen is drawn from instead of the main one, while set (a replay's broadcast view). The game
    /// itself still reads <see cref="MainCamera"/>, so what the match does never depends on the view.
    /// </summary>
    public Camera? ViewCamera { get; set; }

    /// <summary>The camera the screen shows: the view camera while it is set and enabled, else the main one.</summary>
    public Camera? ScreenCamera => ViewCamera is { IsActiveAndEnabled: true } view ? view : MainCamera;

    /// <summary>Asks for the next drawn frame to be written to a PNG file; a later request replaces an earlier one.</summary>
    public void RequestCapture(string path) => captureRequest = path;

    /// <summary>The pending capture path, cleared by taking it (the backend, once per frame).</summary>
    internal string? TakeCaptureRequest()
    {
        var path = captureRequest;
        captureRequest = null;
        return path;
    }

    internal void Add(MeshRenderer r)
    {
        // One that left and came back before the list was tidied keeps its place.
        if (r.Listed && !r.Drawn) renderersGone--;
        else if (!r.Listed) renderers.Add(r);
        r.Listed = r.Drawn = true;
        if (r.Static) StaticBatches.Add(r);
    }

    /// <summary>Marks it gone; the list lets go of all gone ones together, the next time it is read or once they are half of it.</summary>
    internal void Remove(MeshRenderer r)
    {
        if (!r.Drawn) return;
        r.Drawn = false;
        if (++renderersGone > renderers.Count / 2) TidyRenderers();
        // Only static renderers are ever handed to the batches; the rest come and go at every point.
        if (r.Static) StaticBatches.Remove(r);
    }

    private void TidyRenderers()
    {
        renderers.RemoveAll(static r =>
        {
            if (r.Drawn) return false;
            r.Listed = false;
            return true;
        });
        renderersGone = 0;
    }
    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(ParticleSystem p) => particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);
}
