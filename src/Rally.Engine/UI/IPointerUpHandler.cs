namespace Rally.Engine;

/// <summary>Told when the pointer that went down on this element is released (wherever it is then).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}
