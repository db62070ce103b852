namespace Rally.Engine;

/// <summary>How a condition compares a number parameter with its threshold (floats take Greater or Less only).</summary>
public enum AnimatorCompare { Equal, NotEqual, Greater, Less }
