namespace Rally.Engine;

/// <summary>Told when the primary pointer goes down on this element or a child of it.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}
