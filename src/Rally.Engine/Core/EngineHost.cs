using System.Collections.Concurrent;
using System.Reflection;

namespace Rally.Engine;

/// <summary>
/// One running game: its scenes, clock, input, physics, interface, audio and store, stepped one frame at a
/// time by the desktop window or by the headless host. Two hosts can live side by side (one per thread).
/// The code that runs a game enters it on its thread (<c>using var scope = host.Enter();</c>); the engine's
/// static entries (<see cref="Current"/>, the log, random draws) reach the entered game only.
/// </summary>
public sealed class EngineHost : IDisposable
{
    [ThreadStatic] private static EngineHost? current;

    private static readonly ConcurrentDictionary<Type, Phases> PhasesByType = new();
    private readonly PhaseList<Component> physicsPhase = new(), updatePhase = new(), latePhase = new(), pausePhase = new();
    private readonly List<Component> startQueue = new();
    private readonly List<SceneObject> destroyQueue = new();
    private readonly List<Component> componentDestroyQueue = new();

    [Flags]
    private enum Phases { None = 0, Physics = 1, Update = 2, Late = 4, Pause = 8 }

    private readonly DataFolder? dataFolder;

    /// <summary>
    /// Claims the data folder, opens its log and store first, so a folder that cannot be used is refused
    /// (<see cref="StorageUnavailableException"/>) before anything else starts.
    /// </summary>
    public EngineHost(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        Log = new DiagnosticLog { WriteToConsole = Options.LogToConsole };
        KeyValueStore? store = null;
        if (Options.DataDirectory != null)
        {
            try
            {
                dataFolder = DataFolder.Claim(Options.DataDirectory, Options.LockFileName);
                var logFile = Path.Combine(Options.DataDirectory, Options.LogFileName);
                if (Options.LogHeader is { } header) Log.OpenFile(logFile, header);
                else Log.OpenFile(logFile);
                store = KeyValueStore.Open(Path.Combine(Options.DataDirectory, Options.StoreFileName), Log);
            }
            catch (StorageUnavailableException)
            {
                Log.Dispose();
                dataFolder?.Dispose();
                throw;
            }
        }
        Random = new GameRandom(Options.Seed);
        Time = new Time();
        Input = new Input();
        Resources = new Resources();
        Sequences = new SequenceScheduler(this);
        Scenes = new Scenes(this);
        Resources.Scenes = Scenes;
        Physics = new PhysicsWorld(this);
        Rendering = new RenderWorld(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Animation = new AnimationSystem(this);
        Tweens = new Tweens(this);
        Platform = Options.Platform ?? new RecordingPlatform();
        Store = store ?? KeyValueStore.InMemory(Log);
    }

    /// <summary>The game entered on this thread.</summary>
    public static EngineHost Current => current ?? throw new InvalidOperationException(
        "No game is entered on this thread: the code that runs a game enters it first (using var scope = host.Enter();), as the program's loop, the headless runner and the test harness do.");

    public static EngineHost? CurrentOrNull => current;

    public EngineOptions Options { get; }
    public DiagnosticLog Log { get; }
    public GameRandom Random { get; }
    public Time Time { get; }
    public Input Input { get; }
    public Resources Resources { get; }
    public SequenceScheduler Sequences { get; }
    public Scenes Scenes { get; }
    public PhysicsWorld Physics { get; }
    public RenderWorld Rendering { get; }
    public UiSystem Ui { get; }
    public AudioSystem Audio { get; }
    public AnimationSystem Animation { get; }
    public Tweens Tweens { get; }

    /// <summary>The graphics quality levels and the one in use.</summary>
    public Quality Quality { get; } = new();

    public IPlatformServices Platform { get; }
    public KeyValueStore Store { get; }

    /// <summary>The game's per-run services and single instances.</summary>
    public HostServices Services { get; } = new();

    private volatile bool quitRequested;

    /// <summary>Set by the game's quit command, or by a signal on another thread; the window or the headless loop ends after the frame.</summary>
    public bool QuitRequested => quitRequested;

    public void Quit()
    {
        Log.Info("Quit requested.");
        quitRequested = true;
    }

    /// <summary>
    /// Makes this the game that <see cref="Current"/> and the static entries (log, random draws) reach on this
    /// thread, until the scope is disposed. Refused while another game is entered here: two games on one thread
    /// would see each other's state. Entering the entered game again is allowed and leaves it entered.
    /// </summary>
    public Scope Enter()
    {
        if (current == this) return new Scope(null);
        if (current != null)
            throw new InvalidOperationException($"Cannot enter {this}: {current} is entered on this thread. Leave it (dispose its scope) first.");
        current = this;
        return new Scope(this);
    }

    /// <summary>An entered game; disposing it leaves the game. Dispose it on the thread that entered.</summary>
    public readonly struct Scope : IDisposable
    {
        private readonly EngineHost? entered;

        internal Scope(EngineHost? entered) => this.entered = entered;

        public void Dispose()
        {
            if (entered != null && current == entered) current = null;
        }
    }

    /// <summary>Names the game in messages: its data folder, or that it keeps none, and the scene it shows.</summary>
    public override string ToString()
    {
        var where = Options.DataDirectory != null ? $"the game in {LogText.Quote(Options.DataDirectory)}" : "a game without a data folder";
        var scene = Scenes?.ActiveScene is { } active && active.Name.Length > 0 ? $" (scene {LogText.Quote(active.Name)})" : "";
        return where + scene;
    }

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> of real time.</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (current != this)
            throw new InvalidOperationException($"A frame of {this} runs only where it is entered (using var scope = host.Enter();).");
        Time.BeginFrame(realDeltaSeconds);

        Input.Update(Time.RealTime);
        Ui.ProcessInput();

        RunPhysics();

        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            if (c.started || !c.running) continue;
            c.started = true;
            Guard(c, static x => x.OnStart());
        }
        startQueue.RemoveAll(static c => c.started || c.IsDestroyed);

        RunPhase(updatePhase, static c => c.OnUpdate());
        Sequences.Run();
        Tweens.Update(Time.FrameDeltaTime);
        Animation.Update(Time.FrameDeltaTime);
        RunPhase(latePhase, static c => c.OnLateUpdate());
        Ui.LayOut();
        Audio.Update();

        EndOfFrame();
        // A scene that came or went at the end of the frame is laid out before it is drawn.
        if (Ui.CanvasesChanged) Ui.LayOut();
    }

    private void RunPhysics()
    {
        Time.PhysicsAccumulator += Time.FrameDeltaTime;
        var steps = 0;
        while (Time.PhysicsAccumulator >= Time.FixedDeltaTime && steps < Time.MaxPhysicsStepsPerFrame)
        {
            Time.InPhysicsStep = true;
            RunPhase(physicsPhase, static c => c.OnPhysicsStep());
            Physics.Step(Time.FixedDeltaTime);
            Time.InPhysicsStep = false;
            Time.PhysicsAccumulator -= Time.FixedDeltaTime;
            steps++;
        }
        // After a stall, drop the time that could not be stepped rather than spiral, and say so now and then.
        if (Time.PhysicsAccumulator <= Time.FixedDeltaTime) return;
        droppedPhysicsSeconds += Time.PhysicsAccumulator;
        Time.PhysicsAccumulator = 0f;
        if (Time.RealTime < nextCannotKeepUpLine) return;
        Log.Info($"The game cannot keep up: {droppedPhysicsSeconds * 1000f:0} ms of game time went unstepped since the last such line ({Time.MaxPhysicsStepsPerFrame} physics steps a frame at most).");
        droppedPhysicsSeconds = 0f;
        nextCannotKeepUpLine = Time.RealTime + CannotKeepUpLineSeconds;
    }

    /// <summary>The "cannot keep up" line comes at most this often, in real seconds.</summary>
    private const float CannotKeepUpLineSeconds = 5f;

    private float droppedPhysicsSeconds, nextCannotKeepUpLine;

    private void RunPhase(PhaseList<Component> list, Action<Component> call)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is { running: true, started: true }) Guard(c, call);
        }
        list.Compact();
    }

    private void EndOfFrame()
    {
        // Destruction can destroy more (OnDestroy of one object destroying another): drain until quiet.
        for (var round = 0; round < 16 && (destroyQueue.Count > 0 || componentDestroyQueue.Count > 0); round++)
        {
            for (var i = 0; i < componentDestroyQueue.Count; i++) componentDestroyQueue[i].FinishDestroyComponent();
            componentDestroyQueue.Clear();
            for (var i = 0; i < destroyQueue.Count; i++) destroyQueue[i].FinishDestroy();
            destroyQueue.Clear();
        }
        Scenes.Advance();
    }

    /// <summary>Whether the window is away (unfocused or minimised), as last told by <see cref="SetPaused"/>.</summary>
    public bool ApplicationPaused { get; private set; }

    /// <summary>The application was paused (true: the window lost focus or was minimised) or resumed; paused, it is silent.</summary>
    public void SetPaused(bool paused)
    {
        ApplicationPaused = paused;
        Audio.ApplicationPaused = paused;
        for (var i = 0; i < pausePhase.Count; i++)
        {
            var c = pausePhase[i];
            if (c is { running: true }) Guard(c, paused ? static x => x.OnApplicationPause(true) : static x => x.OnApplicationPause(false));
        }
        pausePhase.Compact();
    }

    internal void QueueDestroy(SceneObject o)
    {
        if (o.IsTemplate && o.Transform.Parent == null)
        {
            o.FinishDestroy();
            return;
        }
        destroyQueue.Add(o);
    }

    internal void QueueDestroy(Component c) => componentDestroyQueue.Add(c);

    internal void Register(Component c)
    {
        var p = PhasesOf(c.GetType());
        if ((p & Phases.Physics) != 0) physicsPhase.Add(c);
        if ((p & Phases.Update) != 0) updatePhase.Add(c);
        if ((p & Phases.Late) != 0) latePhase.Add(c);
        if ((p & Phases.Pause) != 0) pausePhase.Add(c);
        if (!c.started) startQueue.Add(c);
    }

    internal void Unregister(Component c)
    {
        var p = PhasesOf(c.GetType());
        if ((p & Phases.Physics) != 0) physicsPhase.Remove(c);
        if ((p & Phases.Update) != 0) updatePhase.Remove(c);
        if ((p & Phases.Late) != 0) latePhase.Remove(c);
        if ((p & Phases.Pause) != 0) pausePhase.Remove(c);
    }

    /// <summary>Runs a hook; an exception is logged and the game goes on.</summary>
    internal void Guard(Component c, Action<Component> hook)
    {
        try { hook(c); }
        catch (Exception e) { Log.Error($"{c}: {e}"); }
    }

    /// <summary>Sends a trigger or collision report to every running component of an object.</summary>
    internal void SendTrigger(SceneObject target, Collider other)
    {
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.running) continue;
            try { c.OnTriggerEnter(other); }
            catch (Exception e) { Log.Error($"{c}: {e}"); }
        }
    }

    internal void SendCollision(SceneObject target, Collision collision)
    {
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (!c.running) continue;
            try { c.OnCollisionEnter(collision); }
            catch (Exception e) { Log.Error($"{c}: {e}"); }
        }
    }

    private static Phases PhasesOf(Type t) => PhasesByType.GetOrAdd(t, static type =>
    {
        var p = Phases.None;
        if (Overrides(type, nameof(Component.OnPhysicsStep))) p |= Phases.Physics;
        if (Overrides(type, nameof(Component.OnUpdate))) p |= Phases.Update;
        if (Overrides(type, nameof(Component.OnLateUpdate))) p |= Phases.Late;
        if (Overrides(type, nameof(Component.OnApplicationPause))) p |= Phases.Pause;
        return p;
    });

    private static bool Overrides(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)!.DeclaringType != typeof(Component);

    /// <summary>Unloads the scenes (their behaviours hear it as this game's) and lets go of the store, the log and the data folder.</summary>
    public void Dispose()
    {
        var previous = current;
        current = this;
        try
        {
            foreach (var s in Scenes.Loaded.ToArray()) Scenes.Unload(s);
            Audio.StopRecording();
        }
        finally
        {
            current = previous == this ? null : previous;
        }
        Store.Dispose();
        Log.Dispose();
        dataFolder?.Dispose();
    }
}
