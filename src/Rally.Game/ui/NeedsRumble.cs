using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>A vibration control where nothing can rumble: greyed and out of reach, with its short reason shown.</summary>
public sealed class NeedsRumble : Behaviour
{
    public SceneObject? reason;

    protected override void OnStart()
    {
        var available = Host.Platform.CanVibrate;
        reason?.SetActive(!available);
        if (available) return;
        if (GetComponent<Selectable>() is { } control) control.Interactable = false;
        if (GetComponent<Image>() is { } image) image.Color = image.Color with { A = image.Color.A * 0.4f };
    }
}
