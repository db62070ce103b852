namespace Rally.Engine;

/// <summary>Told each frame the held pointer moves while this element is dragged.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}
