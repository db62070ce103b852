namespace Rally.Engine;

/// <summary>Told when the "Submit" input goes down while this element is selected.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
