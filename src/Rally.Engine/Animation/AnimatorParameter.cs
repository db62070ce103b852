namespace Rally.Engine;

/// <summary>A named input of a controller with the value an animator starts with (bools and triggers use 0 or 1).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float DefaultValue);
