using System.Numerics;

namespace Rally.Engine;

/// <summary>A value at a time of a motion; its interpolation shapes the way to the next key.</summary>
public readonly record struct Keyframe(float Seconds, Vector4 Value, KeyInterpolation Interpolation = KeyInterpolation.Linear);
