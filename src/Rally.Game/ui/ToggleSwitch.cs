using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.UI;

/// <summary>
/// An on/off switch drawn as a slider the user cannot drag: a click slides the knob to the other end over 20
/// frames and stores the end position under its own key, from which it starts again next time. The last
/// created vibration switch is reachable through <see cref="Instance"/>; the match asks
/// <see cref="VibrationOn"/> whether hits vibrate.
/// </summary>
public class ToggleSwitch : Behaviour, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Progress added per frame of the slide: the slide lasts 20 frames whatever the frame time.</summary>
    private const float SlideStep = 0.05f;

    /// <summary>The knob position last written by the slide, 0 to 1.</summary>
    [NotCopied] public float sliderValue;

    /// <summary>Set in the scene; the slide runs by frames, not by this.</summary>
    public float animationDuration = 0.5f;

    /// <summary>Shapes the slide; an ease-in-out from (0, 0) to (1, 1) unless the scene gives another.</summary>
    public Func<float, float> slideEase = EaseInOut;

    public UiEvent onToggleOn = new();
    public UiEvent onToggleOff = new();

    /// <summary>Heard when the player flips the switch.</summary>
    public AudioClip? toggleSound;

    /// <summary>Called after every frame of the slide.</summary>
    public Action? transitionEffect;

    /// <summary>Where the switch keeps its end position, and starts from; null keeps nothing (a member of a group whose choice is stored elsewhere).</summary>
    public FloatKey? storedKey = StoredKeys.Vibration;

    /// <summary>The vibration switch created last; kept for the rest of the run, also once its scene is gone.</summary>
    public static ToggleSwitch? Instance
    {
        get => EngineHost.CurrentOrNull?.Services.Find<LastSwitch>()?.Value;
        set => EngineHost.Current.Services.Get<LastSwitch>().Value = value;
    }

    [NotCopied] private bool previousValue;
    [NotCopied] private Slider? slider;
    [NotCopied] private Sequence? runningSlide;
    [NotCopied] private ToggleSwitchGroupManager? groupManager;

    public bool CurrentValue { get; private set; }

    /// <summary>False for a switch of something this machine cannot do (vibration without rumble): drawn greyed, it ignores clicks and keys.</summary>
    public bool Available { get; private set; } = true;

    /// <summary>The state before the last change.</summary>
    public bool PreviousValue => previousValue;

    /// <summary>Whether hits vibrate: the live vibration switch's state, else the stored choice.</summary>
    public static bool VibrationOn
    {
        get
        {
            var live = Instance;
            return live.IsAlive() ? live!.CurrentValue : PlayerProfile.Get(StoredKeys.Vibration) > 0f;
        }
    }

    /// <summary>Switches vibration on or off: through the live switch when one is shown, else straight in the store.</summary>
    public static void SetVibration(bool on)
    {
        var live = Instance;
        if (live.IsAlive() && live!.IsActiveAndEnabled) live.SetStateAndStartAnimation(on);
        else PlayerProfile.Set(StoredKeys.Vibration, on ? 1f : 0f);
    }

    protected override void OnCreate()
    {
        if (storedKey == StoredKeys.Vibration) Instance = this;
        Available = storedKey != StoredKeys.Vibration || Host.Platform.CanVibrate;
        SetupSliderComponent();
        StartFromStored();
    }

    /// <summary>The switch shows what was chosen last time, without raising its events.</summary>
    private void StartFromStored()
    {
        if (storedKey == null || !PlayerProfile.Has(storedKey)) return;
        var stored = Math.Clamp(PlayerProfile.Get(storedKey), 0f, 1f);
        CurrentValue = previousValue = stored > 0f;
        sliderValue = stored;
        slider?.SetValueWithoutNotify(stored);
    }

    /// <summary>A slide cut short by the switch going away (its window closing) still lands, and is stored.</summary>
    protected override void OnDisable()
    {
        if (runningSlide == null) return;
        StopSequence(runningSlide);
        runningSlide = null;
        Land(CurrentValue ? 1f : 0f);
    }

    private void SetupSliderComponent()
    {
        slider = GetComponent<Slider>();
        if (slider == null)
        {
            Log.Info("No slider found!");
            return;
        }
        // Not draggable, and not greyed out for it.
        slider.Interactable = false;
        slider.Colors = slider.Colors with { Disabled = Available ? new Color(1f, 1f, 1f, 1f) : new Color(0.45f, 0.45f, 0.45f, 0.6f) };
        slider.Transition = SelectableTransition.None;
    }

    public void OnPointerClick(PointerEventData eventData) => Toggle();

    /// <summary>Shows a state chosen elsewhere (the window's own full-screen key), without a slide or an event.</summary>
    public void ShowState(bool on)
    {
        CurrentValue = previousValue = on;
        sliderValue = on ? 1f : 0f;
        slider?.SetValueWithoutNotify(sliderValue);
    }

    public void OnSubmit() => Toggle();

    private void Toggle()
    {
        if (!Available) return;
        UISoundManager.PlayAudioClip(toggleSound);
        if (groupManager != null) groupManager.ToggleGroup(this);
        else SetStateAndStartAnimation(!CurrentValue);
    }

    public void ToggleByGroupManager(bool valueToSetTo) => SetStateAndStartAnimation(valueToSetTo);

    public void SetupForManager(ToggleSwitchGroupManager manager) => groupManager = manager;

    /// <summary>Sets the state, raising an event only on a change; the knob slides again either way.</summary>
    private void SetStateAndStartAnimation(bool state)
    {
        previousValue = CurrentValue;
        CurrentValue = state;
        if (state != previousValue)
        {
            if (state) onToggleOn.Invoke();
            else onToggleOff.Invoke();
        }
        StopSequence(runningSlide);
        runningSlide = StartSequence(AnimateSlider());
    }

    /// <summary>Slides from wherever the knob is now, so a second click mid-slide turns it back smoothly.</summary>
    private IEnumerator<Wait> AnimateSlider()
    {
        if (slider == null) yield break;
        var start = slider.Value;
        var end = CurrentValue ? 1f : 0f;
        var progress = SlideStep;
        while (true)
        {
            var v = start + Math.Clamp(slideEase(progress), 0f, 1f) * (end - start);
            sliderValue = v;
            slider.Value = v;
            transitionEffect?.Invoke();
            yield return Wait.Frame;
            if (progress >= 1f) break;
            progress += SlideStep;
        }
        runningSlide = null;
        Land(end);
    }

    private void Land(float end)
    {
        if (slider == null) return;
        slider.Value = end;
        sliderValue = end;
        if (storedKey != null) PlayerProfile.Set(storedKey, end);
    }

    /// <summary>Smooth start and stop with flat ends, the shape of a default ease-in-out curve.</summary>
    public static float EaseInOut(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    private sealed class LastSwitch
    {
        public ToggleSwitch? Value;
    }
}
