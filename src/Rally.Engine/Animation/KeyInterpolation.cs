namespace Rally.Engine;

/// <summary>How a motion goes from one key to the next: straight, eased in and out, or holding until the next key.</summary>
public enum KeyInterpolation { Linear, Smooth, Step }
