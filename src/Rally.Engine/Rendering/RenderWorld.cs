namespace Rally.Engine;

/// <summary>What the backend draws: renderers, cameras, lights and particle systems of the running scenes, and the environment.</summary>
public sealed class RenderWorld
{
    private readonly List<MeshRenderer> renderers = new();
    private readonly List<Camera> cameras = new();
    private readonly List<Light> lights = new();
    private readonly List<ParticleSystem> particleSystems = new();
    private string? captureRequest;

    internal RenderWorld(EngineHost host) { Host = host; }

    internal EngineHost Host { get; }

    public RenderEnvironment Environment { get; } = new();

    /// <summary>Full screen and waiting for the refresh, as the game asks and the window reports.</summary>
    public DisplayMode Display { get; } = new();

    /// <summary>Set by a backend that draws the frames; headless, poses only the picture shows are not written.</summary>
    public bool DrawsFrames { get; set; }

    internal StaticBatches StaticBatches { get; } = new();

    public IReadOnlyList<MeshRenderer> Renderers => renderers;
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
        renderers.Add(r);
        if (r.Static) StaticBatches.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        renderers.Remove(r);
        // Only static renderers are ever handed to the batches; the rest come and go at every point.
        if (r.Static) StaticBatches.Remove(r);
    }
    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    internal void Add(Light l) => lights.Add(l);
    internal void Remove(Light l) => lights.Remove(l);
    internal void Add(ParticleSystem p) => particleSystems.Add(p);
    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);
}
