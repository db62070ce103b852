using System.Diagnostics;
using Raylib_cs;

namespace Rally.Engine.Desktop;

/// <summary>
/// The game's window: each loop reads the devices, runs one engine frame, then draws the cameras that
/// draw into render textures, the main camera to the screen, and every added pass (interface, audio).
/// </summary>
public sealed partial class DesktopWindow : IDisposable
{
    private readonly List<IDesktopPass> passes = new();
    private readonly List<Camera> targetCameras = new();
    private EngineHost? host;
    private SceneRenderer? scene;
    private readonly FramePacer pacer = new();
    private long lastDrawn;
    private bool deviceOpen;
    private string? softwareRenderer;

    public DesktopWindow(EngineHost host, DesktopWindowOptions? options = null) : this(options) => Attach(host);

    /// <summary>
    /// A window whose game comes later: <see cref="Open"/> starts its graphics device, hidden, while the game
    /// is still being made elsewhere, and <see cref="Attach"/> shows the game once it is ready.
    /// </summary>
    public DesktopWindow(DesktopWindowOptions? options = null) => Options = options ?? new DesktopWindowOptions();

    public EngineHost Host => host ?? throw new InvalidOperationException("The window has no game to show yet.");
    public DesktopWindowOptions Options { get; }

    /// <summary>The devices, installed as the host's input unless it already had a source (a script or the bot).</summary>
    public DesktopDevices Devices { get; } = new();

    public bool IsOpen { get; private set; }

    /// <summary>Who draws (device, maker, driver version), once the device has started; null before, or where the driver cannot be asked.</summary>
    public string? Graphics { get; private set; }

    /// <summary>Frames run since the window opened.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames drawn since the window opened: fewer than <see cref="FrameCount"/> where a still screen or a minimised window left some undrawn.</summary>
    public int DrawnFrames { get; private set; }

    /// <summary>What the last drawn frame's 3D drawing sent to the device.</summary>
    public DrawStats LastFrameDraws { get; private set; }

    /// <summary>Adds a pass drawn after the scene each frame, in the order added; opened now if the window is open.</summary>
    public void AddPass(IDesktopPass pass)
    {
        passes.Add(pass);
        if (IsOpen) pass.Open(Host);
    }

    /// <summary>The game the window shows; if the window is open already, it is shown now.</summary>
    public void Attach(EngineHost game)
    {
        if (host != null) throw new InvalidOperationException("The window shows a game already.");
        host = game;
        if (game.Platform is DesktopPlatform platform) platform.Attach(game.Rendering);
        if (deviceOpen) Show();
    }

    /// <summary>
    /// Opens the window and its graphics device; <see cref="Run"/> opens it when needed. Before a game is
    /// attached, only the device is started, in a hidden window.
    /// </summary>
    public void Open()
    {
        if (IsOpen) return;
        if (!deviceOpen) OpenDevice();
        if (host != null) Show();
    }

    private void OpenDevice()
    {
        if (SystemRequirements.WhyNoWindow() is { } reason) throw new InvalidOperationException(reason);
        NativeChatter.Configure(Options.Verbose);
        var flags = Options.Resizable ? ConfigFlags.ResizableWindow : 0;
        // On a scaled screen the picture is drawn at the screen's own pixels, so text and edges stay sharp.
        flags |= ConfigFlags.HighDpiWindow;
        // The device can only be asked who draws once a window exists, and flags given before a window only
        // ever add up: open it hidden without multisampling first, and reopen it with multisampling where a
        // graphics card draws. Where the processor draws, multisampling would cost two thirds of the frame.
        Raylib.SetConfigFlags(flags | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no display or no OpenGL 3.3).");
        deviceOpen = true;
        Graphics = GraphicsDriver.Description();
        if (!Options.Msaa) return;
        var renderer = GraphicsDriver.RendererName();
        if (GraphicsDriver.IsSoftwareRenderer(renderer))
        {
            softwareRenderer = renderer;
            return;
        }
        Raylib.CloseWindow();
        deviceOpen = false;
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Options.Width, Options.Height, Options.Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("The window could not be opened with multisampling.");
        deviceOpen = true;
    }

    /// <summary>Puts the hidden window in its place and on screen with the game's devices, drawing and passes.</summary>
    private void Show()
    {
        if (softwareRenderer != null) Host.Log.Info($"Drawing in software ({softwareRenderer}): no multisampling, to keep the frame rate.");
        RestorePlacement();
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        if (startFullScreen) ToggleFullScreen();
        WindowIcon.Apply(Options.IconFile, Host.Log);
        // Escape is the game's back key, not a way out of the window.
        Raylib.SetExitKey(KeyboardKey.Null);
        Host.Input.Source ??= Devices;
        scene = new SceneRenderer(Host.Log);
        Host.Rendering.DrawsFrames = true;
        IsOpen = true;
        foreach (var pass in passes) pass.Open(Host);
    }

    /// <summary>Called before every engine frame, after the devices were read (the autoplay bot acts here).</summary>
    public event Action? BeforeFrame;

    /// <summary>
    /// The seconds each engine frame is given, from the seconds measured; a replay's playback gives its recorded
    /// ones, or null to run no engine frame this time (paused, or between the frames of a slow replay) and only draw.
    /// </summary>
    public Func<float, float?>? FrameDelta { get; set; }

    /// <summary>Whether losing focus pauses the game (not while a replay plays its recorded pauses).</summary>
    public bool ReportsPresence { get; set; } = true;

    /// <summary>Called after every engine frame, before it is drawn.</summary>
    public event Action? AfterFrame;

    /// <summary>Frames drawn per real second over the last <see cref="Run"/>, its first frame (the uploads, the shader compiles) left out.</summary>
    public double DrawnFramesPerSecond { get; private set; }

    /// <summary>
    /// Runs until the window closes, the game quits, or <paramref name="maxFrames"/> frames have run.
    /// With <paramref name="screenshotPath"/>, the last frame is also written there as a PNG.
    /// </summary>
    public void Run(int? maxFrames = null, string? screenshotPath = null)
    {
        Open();
        // A timestamp, not a stopwatch object: a run of a few frames at a time allocates nothing.
        var started = Stopwatch.GetTimestamp();
        var last = 0.0;
        var ran = 0;
        var firstDrawn = 0.0;
        while (!Raylib.WindowShouldClose() && !Host.QuitRequested && (maxFrames is not { } cap || ran < cap))
        {
            ApplyDisplayMode();
            var rate = Host.Time.TargetFrameRate;
            pacer.WaitForNextFrame(rate);
            WatchPresence();
            Devices.ReadPressedKeys();
            HandleWindowKeys();
            Host.Input.ScreenSize = new System.Numerics.Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            var now = Stopwatch.GetElapsedTime(started).TotalSeconds;
            BeforeFrame?.Invoke();
            var measured = (float)(ran == 0 ? 1.0 / (rate > 0 ? rate : 60) : now - last);
            if ((FrameDelta == null ? measured : FrameDelta(measured)) is { } seconds) Host.Frame(seconds);
            AfterFrame?.Invoke();
            last = now;
            ran++;
            FrameCount++;
            var isLast = Host.QuitRequested || maxFrames == ran;
            var capture = Host.Rendering.TakeCaptureRequest();
            if (capture != null || isLast || ShouldDraw()) DrawFrame(capture, isLast ? screenshotPath : null);
            // Drawing is what reads the window's events; a frame left undrawn reads them itself.
            else Raylib.PollInputEvents();
            if (ran == 1) firstDrawn = Stopwatch.GetElapsedTime(started).TotalSeconds;
        }
        var drawing = Stopwatch.GetElapsedTime(started).TotalSeconds - firstDrawn;
        DrawnFramesPerSecond = ran > 1 && drawing > 0 ? (ran - 1) / drawing : 0;
    }

    /// <summary>
    /// Not while minimised, where nobody sees it, nor more often than a still picture's rate once nothing has
    /// been touched for a while (see <see cref="Camera.StillFrameRate"/>); every frame otherwise.
    /// </summary>
    private bool ShouldDraw()
    {
        if (Raylib.IsWindowMinimized()) return false;
        if (Raylib.IsWindowResized() || Host.Input.SecondsUntouched < Camera.StillAfterSeconds) return true;
        if (Host.Rendering.MainCamera is not { StillFrameRate: > 0 and var still }) return true;
        return Stopwatch.GetElapsedTime(lastDrawn).TotalSeconds >= 1.0 / still;
    }

    private void DrawFrame(string? capture, string? screenshot)
    {
        using var poses = Host.Physics.ShowDrawnPoses();
        var world = Host.Rendering;
        var renderer = scene!;
        renderer.BeginFrame(world);
        targetCameras.Clear();
        var cameras = world.Cameras;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].TargetTexture != null) targetCameras.Add(cameras[i]);
        targetCameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var c in targetCameras)
        {
            Raylib.BeginTextureMode(DesktopTextures.GetTarget(c.TargetTexture!));
            renderer.Draw(world, c);
            Raylib.EndTextureMode();
        }

        Raylib.BeginDrawing();
        if (world.ScreenCamera is { TargetTexture: null } main) renderer.Draw(world, main);
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var pass in passes) pass.Draw(Host);
        if (capture != null) ScreenCapture.Write(capture, Host.Log);
        if (screenshot != null) ScreenCapture.Write(screenshot, Host.Log);
        Raylib.EndDrawing();
        lastDrawn = Stopwatch.GetTimestamp();
        DrawnFrames++;
        LastFrameDraws = renderer.Stats;

        // Now and then, free device copies of meshes and images the game has dropped.
        if (FrameCount % 600 == 0)
        {
            renderer.Sweep();
            DesktopTextures.Sweep();
        }
    }

    public void Dispose()
    {
        if (!IsOpen)
        {
            // A device opened for a game that never came.
            if (deviceOpen) Raylib.CloseWindow();
            deviceOpen = false;
            return;
        }
        KeepPlacement();
        foreach (var pass in passes) pass.Dispose();
        scene?.Dispose();
        DesktopTextures.UnloadAll();
        if (ReferenceEquals(Host.Input.Source, Devices)) Host.Input.Source = null;
        Raylib.CloseWindow();
        IsOpen = deviceOpen = false;
        Host.Rendering.DrawsFrames = false;
    }
}
