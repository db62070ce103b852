namespace Rally.Engine;

/// <summary>
/// On a field the scene must set: the behaviour relies on it without a check. A content check builds every scene
/// and fails on one left unset, instead of the first use failing in play.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredReferenceAttribute : Attribute;
