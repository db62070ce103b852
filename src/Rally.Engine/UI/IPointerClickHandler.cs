namespace Rally.Engine;

/// <summary>Told when the pointer went down and up on the same control.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}
