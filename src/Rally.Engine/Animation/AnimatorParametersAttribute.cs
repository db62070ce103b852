namespace Rally.Engine;

/// <summary>
/// On a field holding an <see cref="Animator"/> (or an array of them): the behaviour drives it with the parameter
/// names the <c>const string</c> fields of <paramref name="names"/> hold, or with only the ones given in
/// <paramref name="only"/> when the class lists a family of controllers. A content check fails when the
/// controller wired into the field lacks one of them, instead of the first call going unheard in play.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AnimatorParametersAttribute(Type names, params string[] only) : Attribute
{
    public Type Names { get; } = names;

    /// <summary>The names the field's animator must know.</summary>
    public IEnumerable<string> Required => only.Length > 0 ? only : NamesIn(Names);

    /// <summary>The parameter names a constants class lists.</summary>
    public static IEnumerable<string> NamesIn(Type names) =>
        names.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
