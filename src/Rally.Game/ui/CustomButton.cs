using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The standard button that also reports presses and releases, can take the focus when shown, and plays
/// its own press, release and click clips.
/// </summary>
public class CustomButton : Button
{
    public bool SelectedOnStart;
    public bool EnableSounds;
    public AudioClip? OnClickSound;
    public AudioClip? OnDownSound;
    public AudioClip? OnUpSound;

    public event Action<PointerEventData>? onPointerDown;
    public event Action<PointerEventData>? onPointerUp;

    [NotCopied] private bool pressed;

    public bool ButtonIsPressed => pressed;

    protected override void OnEnable()
    {
        if (SelectedOnStart) StartSequence(DoSelect());
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        pressed = false;
        base.OnDisable();
    }

    private IEnumerator<Wait> DoSelect()
    {
        yield return Wait.Frame;
        Host.Ui.SetSelected(SceneObject);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        pressed = true;
        onPointerDown?.Invoke(eventData);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnDownSound);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        base.OnPointerUp(eventData);
        pressed = false;
        onPointerUp?.Invoke(eventData);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnUpSound);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnClickSound);
    }
}
