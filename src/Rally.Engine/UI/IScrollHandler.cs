namespace Rally.Engine;

/// <summary>Told when the mouse wheel turns while the pointer is over this element.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}
