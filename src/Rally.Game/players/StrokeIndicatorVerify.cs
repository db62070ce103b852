using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Players;

/// <summary>A second vibration control: takes the settings switch's position when it is created.</summary>
public class StrokeIndicatorVerify : Behaviour
{
    /// <summary>Set at creation; nothing reads it.</summary>
    public bool vibration;

    public Slider? slider;

    protected override void OnCreate()
    {
        if (ToggleSwitch.Instance != null && slider != null) slider.Value = ToggleSwitch.Instance.sliderValue;
        vibration = true;
    }
}
