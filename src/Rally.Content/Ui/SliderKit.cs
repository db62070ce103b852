using System.Numerics;
using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Ui;

/// <summary>Sliders and on/off switches: a pill-shaped track, a coloured fill up to the value and a round knob.</summary>
public static class SliderKit
{
    /// <summary>A slider the player drags (or moves with the arrow keys once it is focused).</summary>
    public static Slider Bar(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color fill)
    {
        var track = UiKit.Panel(name, parent, anchor, offset, size, UiPalette.Outline with { A = 0.85f }, UiSprites.Pill);
        track.RaycastTarget = true;
        var fillArea = UiKit.Fill("Fill area", track.Transform, 5f);
        var fillImage = UiKit.Backdrop("Fill", fillArea.Transform, fill, blocksPointer: false, UiSprites.Pill);
        // The knob travels inside the track, a knob's radius in from each end.
        var handleArea = UiKit.Fill("Handle area", track.Transform);
        handleArea.SizeDelta = new Vector2(-size.Y, 0f);
        var handle = UiKit.Image("Handle", handleArea.Transform, UiSprites.Circle, UiKit.Center, Vector2.Zero, Vector2.Zero, Color.White);
        var handleRect = handle.GetComponent<UiRect>()!;
        handleRect.SizeDelta = new Vector2(size.Y + 14f, 14f);

        var slider = track.SceneObject.AddComponent<Slider>();
        slider.TargetGraphic = handle;
        slider.Colors = UiKit.ButtonTints;
        slider.FillRect = fillImage.GetComponent<UiRect>();
        slider.HandleRect = handleRect;
        return slider;
    }

    /// <summary>An on/off switch: a short slider that a click slides from end to end, keeping its end under <paramref name="storedKey"/>.</summary>
    public static ToggleSwitch Switch(string name, Transform parent, Vector2 anchor, Vector2 offset, FloatKey? storedKey)
    {
        var slider = Bar(name, parent, anchor, offset, new Vector2(112, 56), UiPalette.Good);
        var toggle = slider.SceneObject.AddComponent<ToggleSwitch>();
        toggle.storedKey = storedKey;
        toggle.toggleSound = SoundBank.Toggle;
        return toggle;
    }
}
