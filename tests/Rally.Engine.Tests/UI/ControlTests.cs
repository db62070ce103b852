/*
 * Checks sliders, toggles and text inputs by driving them with the scripted pointer and keys of
 * UiFixture. A test builds its elements under the canvas, sends input, runs frames so that the
 * input is handled, and then reads the control's state. Pointer positions are screen points on a
 * 720 by 1280 screen, so an element at position zero has its centre at (360, 640).
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class ControlTests
{
    private static Slider MakeSlider(UiFixture ui)
    {
        // Centred on the screen, the track runs from x 160 to x 560. The pointer positions in the
        // slider tests rest on these numbers.
        var track = ui.Element("slider", Vector2.Zero, new Vector2(400, 40));
        track.SceneObject.AddComponent<Image>();
        var slider = track.SceneObject.AddComponent<Slider>();
        // The fill has no size of its own, because the slider stretches it through its anchors.
        var fill = ui.Element("fill", Vector2.Zero, Vector2.Zero, track);
        fill.SceneObject.AddComponent<Image>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        return slider;
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_within_its_range()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui);
        var changes = new List<float>();
        slider.OnValueChanged.AddListener(changes.Add);
        ui.Frames();

        // 100 of the track's 400 units is a quarter, which gives 2.5 in a range of 0 to 10.
        ui.Pointer.PointerDown(new Vector2(160 + 100, 640));
        ui.Frames();
        Assert.Equal(2.5f, slider.Value, 3);
        Assert.Equal(new Vector2(0.25f, 1f), slider.FillRect!.AnchorMax);

        // The pointer is still down, so the drag goes on although this point lies far above or
        // below the track and past its end.
        ui.Pointer.MovePointer(new Vector2(2000, 300));
        ui.Frames();
        Assert.Equal(10f, slider.Value);
        ui.Pointer.MovePointer(new Vector2(-50, 640));
        ui.Frames();
        Assert.Equal(0f, slider.Value);
        ui.Pointer.PointerUp();
        ui.Frames();

        // One report per change, holding the clamped value, and none for the release.
        Assert.Equal(new[] { 2.5f, 10f, 0f }, changes);
    }

    [Theory]
    [InlineData(false, 14f, 10f)]
    [InlineData(false, -3f, 0f)]
    [InlineData(true, 3.4f, 3f)]
    [InlineData(true, 3.6f, 4f)]
    public void Slider_values_are_clamped_and_rounded_to_whole_numbers_when_asked(bool whole, float set, float expected)
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.WholeNumbers = whole;
        // No frame runs before the check, so the value must be clamped and rounded by the time it
        // is read back.
        slider.Value = set;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void A_non_interactable_slider_ignores_drags_but_its_object_still_hears_clicks()
    {
        using var ui = new UiFixture();
        var slider = MakeSlider(ui);
        slider.Interactable = false;
        var clicks = slider.SceneObject.AddComponent<ClickCounter>();
        ui.Frames();

        // This point lies at three quarters of the track, so a slider that took the press would
        // read 7.5.
        ui.Click(new Vector2(460, 640));

        Assert.Equal(0f, slider.Value);
        Assert.Equal(1, clicks.Clicks);
    }

    [Fact]
    public void Toggles_in_a_group_act_as_radio_buttons()
    {
        using var ui = new UiFixture();
        var group = ui.Root.SceneObject.AddComponent<ToggleGroup>();
        var toggles = new[] { -200f, 0f, 200f }.Select(x =>
        {
            var r = ui.Element($"t{x}", new Vector2(x, 0), new Vector2(100, 100));
            r.SceneObject.AddComponent<Image>();
            var t = r.SceneObject.AddComponent<Toggle>();
            t.Group = group;
            return t;
        }).ToArray();
        toggles[0].IsOn = true;
        ui.Frames();

        ui.Click(new Vector2(360 + 200, 640));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
        // A second click on the toggle that is on must not turn it off, or the group would be left
        // with no choice.
        ui.Click(new Vector2(360 + 200, 640));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void A_text_input_takes_typing_up_to_its_limit_and_ends_on_enter()
    {
        using var ui = new UiFixture();
        var r = ui.Element("name", Vector2.Zero, new Vector2(400, 80));
        r.SceneObject.AddComponent<Image>();
        var input = r.SceneObject.AddComponent<TextInput>();
        input.CharacterLimit = 5;
        var ended = new List<string>();
        input.OnEndEdit.AddListener(ended.Add);
        // The click gives the field focus, which it needs before typing reaches it.
        ui.Click(new Vector2(360, 640));
        Assert.True(input.IsFocused);

        // Six letters against a limit of five leave "Seren", and the backspace then leaves "Sere".
        ui.Pointer.Type("Serena");
        ui.Frames();
        ui.Pointer.TapKey(Key.Backspace);
        ui.Frames();
        ui.Pointer.TapKey(Key.Enter);
        ui.Frames();

        Assert.Equal("Sere", input.Text);
        Assert.Equal(new[] { "Sere" }, ended);
        Assert.False(input.IsFocused);
    }

    /// <summary>
    /// The ball takes two UTF-16 units, so "Zo🎾" has a Length of 4 but counts as 3 characters.
    /// Backspace must remove both units, or half a character would remain.
    /// </summary>
    [Theory]
    [InlineData("Zo🎾Ace", 3, "Zo🎾", "Zo")]
    [InlineData("🎾🎾🎾🎾", 3, "🎾🎾🎾", "🎾🎾")]
    public void A_text_fields_limit_and_backspace_count_characters_as_a_reader_sees_them(string typed, int limit, string limited, string kept)
    {
        using var ui = new UiFixture();
        var r = ui.Element("name", Vector2.Zero, new Vector2(400, 80));
        r.SceneObject.AddComponent<Image>();
        var input = r.SceneObject.AddComponent<TextInput>();
        input.CharacterLimit = limit;
        ui.Click(new Vector2(360, 640));
        ui.Pointer.Type(typed);
        ui.Frames();
        Assert.Equal(limited, input.Text);
        ui.Pointer.TapKey(Key.Backspace);
        ui.Frames();
        Assert.Equal(kept, input.Text);
    }
}

public class ClickCounter : Component, IPointerClickHandler
{
    public int Clicks;

    public void OnPointerClick(PointerEventData data) => Clicks++;
}
