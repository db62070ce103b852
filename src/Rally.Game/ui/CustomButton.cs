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

    /// <summary>Frame of the last activation while a focus grab is pending; -1 when none is.</summary>
    [NotCopied] private int selectAfterFrame = -1;

    public bool ButtonIsPressed => IsPressed;

    protected override void OnCreate()
    {
        // Phones have no focus navigation.
        if (GraphicsSettings.RunsOnMobile) Navigation = NavigationMode.None;
        base.OnCreate();
    }

    protected override void OnEnable()
    {
        if (SelectedOnStart && Navigation != NavigationMode.None) selectAfterFrame = Time.FrameCount;
        base.OnEnable();
    }

    /// <summary>Takes the focus one frame after activation, once the other controls have settled.</summary>
    protected override void OnUpdate()
    {
        if (selectAfterFrame < 0 || Time.FrameCount <= selectAfterFrame) return;
        selectAfterFrame = -1;
        Select();
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        onPointerDown?.Invoke(data);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnDownSound);
    }

    public override void OnPointerUp(PointerEventData data)
    {
        base.OnPointerUp(data);
        onPointerUp?.Invoke(data);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnUpSound);
    }

    public override void OnPointerClick(PointerEventData data)
    {
        base.OnPointerClick(data);
        if (EnableSounds) UISoundManager.PlayAudioClip(OnClickSound);
    }
}
