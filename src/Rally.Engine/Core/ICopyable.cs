namespace Rally.Engine;

/// <summary>
/// A field value that is copied, not shared, when a template is copied (listener lists, for example).
/// <paramref name="remap"/> turns a reference into the template's hierarchy into the copy's.
/// </summary>
public interface ICopyable
{
    object CopyWith(Func<object?, object?> remap);
}
