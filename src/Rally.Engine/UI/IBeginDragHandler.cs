namespace Rally.Engine;

/// <summary>Told once when a press on this element (or a child that does not drag) starts to move.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}
