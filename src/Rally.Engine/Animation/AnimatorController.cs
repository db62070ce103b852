namespace Rally.Engine;

/// <summary>
/// A state machine asset shared by animators: parameters with defaults, states with motions, transitions on
/// conditions. The first state added is the default state unless <see cref="DefaultState"/> is set.
/// </summary>
public sealed class AnimatorController
{
    private readonly List<AnimatorParameter> parameters = new();
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);
    private readonly List<AnimatorState> states = new();
    // An array, not a list: animators read it every frame without going through an interface.
    private AnimatorTransition[] anyStateTransitions = [];
    private AnimatorState? defaultState;
    // Shared by every animator playing this controller; see PoseLayout.Of.
    internal PoseLayout? poseLayout;

    public AnimatorController(string name) { Name = name; }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyStateTransitions;
    internal AnimatorTransition[] AnyStateTransitionArray => anyStateTransitions;

    public AnimatorState? DefaultState
    {
        get => defaultState;
        set
        {
            if (value != null && !states.Contains(value)) throw new ArgumentException("The default state must belong to this controller.", nameof(value));
            defaultState = value;
            Changed();
        }
    }

    /// <summary>Grows on every change, so animators know to pick up the new layout.</summary>
    internal int Version { get; private set; }

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);
    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorState AddState(string name, Motion? motion = null, float speed = 1f, bool loop = true)
    {
        if (FindState(name) != null) throw new ArgumentException($"Controller '{Name}' already has a state '{name}'.", nameof(name));
        var s = new AnimatorState(this, states.Count, name, motion, MathF.Max(0f, speed), loop);
        states.Add(s);
        defaultState ??= s;
        Changed();
        return s;
    }

    /// <summary>A transition checked from every state, before the state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float durationSeconds = 0f)
    {
        var t = new AnimatorTransition(this, destination, durationSeconds, exitTime: null);
        anyStateTransitions = [.. anyStateTransitions, t];
        Changed();
        return t;
    }

    public AnimatorState? FindState(string name) => states.Find(s => s.Name == name);

    public AnimatorParameter? FindParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? parameters[i] : null;

    internal int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    internal void Changed() => Version++;

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        if (parameterIndex.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        Changed();
        return this;
    }

    public override string ToString() => Name;
}
