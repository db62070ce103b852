using System.Globalization;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// The settings window: the sound level and the music volume on two sliders, bound to the stored options.
/// Each slider shows the stored value before it listens, so opening the window stores nothing; every move
/// afterwards is stored at once.
/// </summary>
public sealed class SettingsUI : WindowShowHide
{
    public Slider? SoundSlider;
    public Slider? MusicSlider;

    /// <summary>The sliders' values in words, beside them.</summary>
    public TextLabel? soundValue, musicValue;

    /// <summary>Under the vibration switch: why it is greyed, where nothing here can rumble.</summary>
    public TextLabel? vibrationNote;

    /// <summary>Ticks as a slider's shown value passes each step, so a drag is heard as it goes.</summary>
    public AudioClip? sliderTick;

    /// <summary>The share of a slider's range between two ticks.</summary>
    public const float TickStep = 0.05f;

    [NotCopied] private int soundStep = -1, musicStep = -1;

    protected override void OnStart()
    {
        Bind(SoundSlider, GameOptions.SoundIsMute, soundValue, OnChangeSound);
        Bind(MusicSlider, GameOptions.MusicVolume, musicValue, OnChangeMusic);
        if (vibrationNote != null) vibrationNote.Text = Host.Platform.CanVibrate ? "" : "The window's library cannot rumble a controller here";
    }

    /// <summary>Shows the stored value, then (only then) listens, dropping listeners that code added before.</summary>
    private static void Bind(Slider? slider, float stored, TextLabel? label, Action<float> onChange)
    {
        if (slider == null) return;
        slider.Value = stored;
        Show(label, slider.Value);
        slider.OnValueChanged.RemoveAllListeners();
        slider.OnValueChanged.AddListener(onChange);
    }

    private void OnChangeSound(float value)
    {
        GameOptions.SoundIsMute = value;
        Show(soundValue, value);
        Tick(ref soundStep, value);
    }

    private void OnChangeMusic(float value)
    {
        GameOptions.MusicVolume = value;
        Show(musicValue, value);
        Tick(ref musicStep, value);
    }

    private void Tick(ref int lastStep, float value)
    {
        var step = (int)MathF.Round(value / TickStep);
        if (step == lastStep) return;
        lastStep = step;
        UISoundManager.PlayAudioClip(sliderTick);
    }

    private static void Show(TextLabel? label, float value)
    {
        if (label == null) return;
        label.Text = value <= GameOptions.MuteLevel ? "Off" : MathF.Round(value * 100f).ToString(CultureInfo.InvariantCulture) + "%";
    }
}
