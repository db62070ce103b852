namespace Rally.Engine;

/// <summary>One test of a transition on one parameter; a trigger condition consumes the trigger when the transition fires.</summary>
public readonly record struct AnimatorCondition(string Parameter, AnimatorParameterType Type, AnimatorCompare Compare, float Threshold)
{
    /// <summary>Position of the parameter in its controller, so animators read it without a name lookup.</summary>
    internal int ParameterIndex { get; init; }

    internal bool Holds(float value) => Type switch
    {
        AnimatorParameterType.Trigger => value != 0f,
        AnimatorParameterType.Bool => (value != 0f) == (Threshold != 0f),
        _ => Compare switch
        {
            AnimatorCompare.Equal => value == Threshold,
            AnimatorCompare.NotEqual => value != Threshold,
            AnimatorCompare.Greater => value > Threshold,
            _ => value < Threshold,
        },
    };
}
