namespace Rally.Engine;

/// <summary>A control that raises <see cref="OnClick"/> when clicked or submitted while selected.</summary>
public class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; private set; } = new();

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (IsInteractable()) OnClick.Invoke();
    }

    public virtual void OnSubmit()
    {
        if (IsInteractable()) OnClick.Invoke();
    }
}
