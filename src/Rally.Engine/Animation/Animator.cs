namespace Rally.Engine;

/// <summary>
/// Plays a controller on its object and the hierarchy below it. The animation system steps it once a
/// frame on game time (or real time, for menus that move while the game is paused).
/// </summary>
public sealed partial class Animator : Component
{
    private AnimatorController? controller;
    private float speed = 1f;

    [NotCopied] private AnimatorController? initialised;
    [NotCopied] private int initialisedVersion;
    [NotCopied] private float[] values = [];
    [NotCopied] private AnimatorState? current, next;
    [NotCopied] private float currentSeconds, nextSeconds, fadeElapsed, fadeSeconds;
    [NotCopied] private bool resetOnEnable;
    // Conditions read only the parameters, so without an exit time a state whose ways out all failed keeps failing
    // until a parameter is set or the state changes: the animator looks again only then.
    [NotCopied] private int valuesVersion;
    [NotCopied] private int checkedVersion = -1;
    [NotCopied] private AnimatorState? checkedState;

    /// <summary>The controller asset; giving another one starts over in its default state with its default values.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (controller == value) return;
            controller = value;
            Initialise();
        }
    }

    /// <summary>Playback speed of every state and fade; 0 holds the pose.</summary>
    public float Speed { get => speed; set => speed = MathF.Max(0f, value); }

    /// <summary>Step on real time, so the animation runs while the game's time scale is 0.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>
    /// Write the pose only in frames the host draws: for figures nobody but the picture looks at (a crowd). Its
    /// states, clock, transitions and motion events go on every frame, so a frame drawn later shows the pose it
    /// would have had anyway.
    /// </summary>
    public bool PoseOnlyWhenDrawn { get; set; }

    /// <summary>Name of the state playing (during a cross-fade, the one being left); "" without a controller.</summary>
    public string CurrentState
    {
        get
        {
            EnsureInitialised();
            return current?.Name ?? "";
        }
    }

    public bool IsInState(string stateName) => CurrentState == stateName;

    public bool IsInTransition => next != null;

    /// <summary>Passes of the current state played so far: 0.5 is halfway through the first, 2.25 a quarter into the third.</summary>
    public float NormalizedTime
    {
        get
        {
            EnsureInitialised();
            return current == null ? 0f : currentSeconds / current.LengthSeconds;
        }
    }

    /// <summary>Jumps to a state at once (no cross-fade), from the start or at a normalised time.</summary>
    public void Play(string stateName, float normalizedTime = 0f)
    {
        EnsureInitialised();
        var state = controller?.FindState(stateName);
        if (state == null)
        {
            WarnOnce(stateName, $"Animator on '{Name}': state '{stateName}' does not exist in '{controller?.Name ?? "no controller"}'.");
            return;
        }
        Enter(state, MathF.Max(0f, normalizedTime) * state.LengthSeconds);
    }

    protected internal override void OnPreparedAhead() => Prepare();

    protected internal override void OnEnable()
    {
        // Like a fresh object: coming back after a deactivation starts the default state again (values are kept).
        if (resetOnEnable && current != null && controller?.DefaultState is { } start) Enter(start, 0f);
        resetOnEnable = false;
        Host.Animation.Add(this);
    }

    protected internal override void OnDisable()
    {
        resetOnEnable = true;
        Host.Animation.Remove(this);
    }

    /// <summary>One frame: take a transition, move the clock, pose the hierarchy (unless only drawing shows it and the frame is not drawn), make the motions' calls.</summary>
    internal void Step(float deltaSeconds, bool drawn)
    {
        EnsureInitialised();
        if (current == null) return;
        if (next == null && (checkedState != current || checkedVersion != valuesVersion || current.HasTimedTransition)) TryTransition();

        var dt = deltaSeconds * speed;
        var from = current;
        var fromStart = currentSeconds;
        currentSeconds += dt * from.Speed;
        var to = next;
        var toStart = nextSeconds;
        var weight = 1f;
        if (to != null)
        {
            nextSeconds += dt * to.Speed;
            fadeElapsed += dt;
            weight = fadeSeconds <= 0f ? 1f : Math.Clamp(fadeElapsed / fadeSeconds, 0f, 1f);
        }

        // Bound at the first step whether drawn or not, so the rest values are read from the hierarchy as it stands then.
        if (!poseBound) BindPose();
        if (drawn || !PoseOnlyWhenDrawn) ApplyPose(from, currentSeconds, to, nextSeconds, weight);
        var fromEnd = currentSeconds;
        var toEnd = nextSeconds;
        if (to != null && weight >= 1f)
        {
            current = to;
            currentSeconds = nextSeconds;
            next = null;
        }

        FireEvents(from, fromStart, fromEnd);
        if (to != null) FireEvents(to, toStart, toEnd);
    }

    private void TryTransition()
    {
        var c = controller!;
        var any = c.AnyStateTransitionArray;
        for (var i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if ((t.Destination != current || t.CanTransitionToSelf) && Holds(t))
            {
                Take(t);
                return;
            }
        }
        var own = current!.TransitionArray;
        for (var i = 0; i < own.Length; i++)
        {
            if (!Holds(own[i])) continue;
            Take(own[i]);
            return;
        }
        checkedState = current;
        checkedVersion = valuesVersion;
    }

    private bool Holds(AnimatorTransition t)
    {
        if (t.ExitTime is { } exit && currentSeconds / current!.LengthSeconds < exit) return false;
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
        {
            ref readonly var condition = ref conditions[i];
            if (!condition.Holds(values[condition.ParameterIndex])) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var conditions = t.ConditionArray;
        for (var i = 0; i < conditions.Length; i++)
            if (conditions[i].Type == AnimatorParameterType.Trigger) values[conditions[i].ParameterIndex] = 0f;
        valuesVersion++;
        if (t.DurationSeconds <= 0f)
        {
            Enter(t.Destination, 0f);
            return;
        }
        next = t.Destination;
        nextSeconds = 0f;
        fadeElapsed = 0f;
        fadeSeconds = t.DurationSeconds;
    }

    private void Enter(AnimatorState state, float seconds)
    {
        current = state;
        currentSeconds = seconds;
        next = null;
    }

    /// <summary>Calls the events of a motion whose time lies in [start, end) of the state's clock, wrapping for loops.</summary>
    private void FireEvents(AnimatorState state, float start, float end)
    {
        if (state.Motion is not { EventArray.Length: > 0 } motion || end <= start) return;
        var length = state.LengthSeconds;
        var events = motion.EventArray;
        for (var i = 0; i < events.Length; i++)
        {
            var e = events[i];
            if (!state.Loop)
            {
                if (e.Seconds >= start && e.Seconds < end) Call(e);
                continue;
            }
            for (var at = e.Seconds + MathF.Ceiling((start - e.Seconds) / length) * length; at < end; at += length) Call(e);
        }
    }

    private void Call(MotionEvent e)
    {
        try { e.Action(SceneObject); }
        catch (Exception ex) { Log.Error($"{this}: motion event failed: {ex}"); }
    }

    /// <summary>Sets up parameters and the default state for the controller given (the pose binds on the next step).</summary>
    private void Initialise()
    {
        initialised = controller;
        initialisedVersion = controller?.Version ?? 0;
        UnbindPose();
        current = next = null;
        checkedState = null;
        valuesVersion++;
        if (controller == null)
        {
            values = [];
            return;
        }
        var ps = controller.Parameters;
        values = new float[ps.Count];
        for (var i = 0; i < ps.Count; i++) values[i] = ps[i].DefaultValue;
        if (controller.DefaultState != null) Enter(controller.DefaultState, 0f);
    }

    private void EnsureInitialised()
    {
        if (initialised != controller || (controller != null && initialisedVersion != controller.Version)) Initialise();
    }
}
