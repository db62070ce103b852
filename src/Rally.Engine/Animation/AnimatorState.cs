namespace Rally.Engine;

/// <summary>A state of a controller: the motion it plays, how fast, whether it loops, and its ways out.</summary>
public sealed class AnimatorState
{
    private readonly AnimatorController controller;
    // An array, not a list: the animator reads it every frame without going through an interface.
    private AnimatorTransition[] transitions = [];

    internal AnimatorState(AnimatorController controller, int index, string name, Motion? motion, float speed, bool loop)
    {
        this.controller = controller;
        Index = index;
        Name = name;
        Motion = motion;
        Speed = speed;
        Loop = loop;
    }

    public string Name { get; }

    /// <summary>Null for an empty state, which holds the default pose.</summary>
    public Motion? Motion { get; }

    public float Speed { get; }
    public bool Loop { get; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;
    internal AnimatorTransition[] TransitionArray => transitions;
    internal int Index { get; }

    /// <summary>True when a way out waits for an exit time: whether it holds changes with the clock alone.</summary>
    internal bool HasTimedTransition { get; private set; }

    /// <summary>Seconds that one pass of the state lasts (an empty state counts as one second).</summary>
    public float LengthSeconds => Motion is { LengthSeconds: > 0f } m ? m.LengthSeconds : 1f;

    public AnimatorTransition AddTransition(AnimatorState destination, float durationSeconds = 0f, float? exitTime = null)
    {
        var t = new AnimatorTransition(controller, destination, durationSeconds, exitTime);
        transitions = [.. transitions, t];
        HasTimedTransition |= exitTime != null;
        controller.Changed();
        return t;
    }

    public override string ToString() => Name;
}
