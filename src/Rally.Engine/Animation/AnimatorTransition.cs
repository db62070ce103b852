namespace Rally.Engine;

/// <summary>
/// A way out of a state (or out of any state) to <see cref="Destination"/>, taken when every condition holds
/// and, with an exit time, once the state has played that far. Built with the When... methods.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    // An array, not a list: the animator reads it every frame without going through an interface.
    private AnimatorCondition[] conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState destination, float durationSeconds, float? exitTime)
    {
        this.controller = controller;
        Destination = destination;
        DurationSeconds = MathF.Max(0f, durationSeconds);
        ExitTime = exitTime;
    }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade length in seconds of animator time; 0 switches at once.</summary>
    public float DurationSeconds { get; }

    /// <summary>Normalised time of the source state (1 = its end) before which the transition waits; null for none.</summary>
    public float? ExitTime { get; }

    /// <summary>For any-state transitions: whether it may restart its own destination. Off, so a held bool does not restart it every frame.</summary>
    public bool CanTransitionToSelf { get; set; }

    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal AnimatorCondition[] ConditionArray => conditions;

    public AnimatorTransition WhenTrigger(string name) => Add(name, AnimatorParameterType.Trigger, AnimatorCompare.Equal, 1f);

    public AnimatorTransition WhenBool(string name, bool value) => Add(name, AnimatorParameterType.Bool, AnimatorCompare.Equal, value ? 1f : 0f);

    public AnimatorTransition WhenInt(string name, AnimatorCompare compare, int value) => Add(name, AnimatorParameterType.Int, compare, value);

    public AnimatorTransition WhenFloat(string name, AnimatorCompare compare, float value)
    {
        if (compare is not (AnimatorCompare.Greater or AnimatorCompare.Less))
            throw new ArgumentException("Float conditions compare with Greater or Less.", nameof(compare));
        return Add(name, AnimatorParameterType.Float, compare, value);
    }

    private AnimatorTransition Add(string name, AnimatorParameterType type, AnimatorCompare compare, float threshold)
    {
        var p = controller.FindParameter(name) ?? throw new ArgumentException($"Controller '{controller.Name}' has no parameter '{name}'.", nameof(name));
        if (p.Type != type) throw new ArgumentException($"Parameter '{name}' of '{controller.Name}' is a {p.Type}, not a {type}.", nameof(name));
        conditions = [.. conditions, new AnimatorCondition(name, type, compare, threshold) { ParameterIndex = controller.IndexOfParameter(name) }];
        controller.Changed();
        return this;
    }
}
