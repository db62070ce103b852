/*
 * Checks the toggle switch alone, in radio groups, and as the source of the vibration setting. A
 * click changes the switch's state and raises its event at once; the knob then slides for twenty
 * frames, and the value reaches the store only when it lands. The switch with the vibration key is
 * also kept in a static Instance, which the static vibration members work through. Each test has a
 * host of its own, entered in the constructor, and Dispose clears the static so that no switch is
 * carried into the next test.
 */
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Tests.Players;

public sealed class ToggleSwitchTests : IDisposable
{
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false, Seed = 11 });
    /// <summary>
    /// Held for the whole test, because scene objects are created in the test bodies and need an
    /// entered host.
    /// </summary>
    private readonly EngineHost.Scope entered;

    public ToggleSwitchTests() => entered = host.Enter();

    /// <summary>
    /// An empty key gives a switch that stores nothing, "Vibration" gives the shared vibration key,
    /// and any other name gives a key of its own with default 0.
    /// </summary>
    private static ToggleSwitch NewSwitch(string name, SceneObject? parent = null, bool withSlider = true, string key = "Vibration")
    {
        var o = new SceneObject(name, parent?.Transform);
        var wasActive = o.ActiveSelf;
        // Adding the switch to an inactive object delays its start until the slider and the key
        // are in place. The earlier state is put back afterwards, so a switch under an inactive
        // parent still waits for that parent.
        o.SetActive(false);
        if (withSlider) o.AddComponent<Slider>();
        var s = o.AddComponent<ToggleSwitch>();
        s.storedKey = key switch { "" => null, "Vibration" => StoredKeys.Vibration, _ => new FloatKey(key, 0f) };
        o.SetActive(wasActive);
        return s;
    }

    /// <summary>
    /// Calls the click handler directly, so no pointer position or hit test is involved.
    /// </summary>
    private static void Click(ToggleSwitch s) => ((IPointerClickHandler)s).OnPointerClick(new PointerEventData());

    private void Frames(int n) => host.RunFrames(n);

    [Fact]
    public void A_lone_switch_slides_to_the_other_end_in_twenty_frames_and_stores_its_end()
    {
        var s = NewSwitch("Vibration");
        Assert.Same(s, ToggleSwitch.Instance);
        var slider = s.GetComponent<Slider>()!;
        // The slider is only a display: it takes no input itself, and its disabled colour is white
        // so that it does not look greyed out.
        Assert.False(slider.Interactable);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), slider.Colors.Disabled);
        var ons = 0;
        s.onToggleOn.AddListener(() => ons++);
        Frames(1);

        Click(s);
        Assert.True(s.CurrentValue);
        // The event comes with the click, not at the end of the slide.
        Assert.Equal(1, ons);
        Frames(19);
        Assert.InRange(s.sliderValue, 0.99f, 1f);
        // One frame before the end nothing is stored yet; the twentieth frame both lands the knob
        // and writes the value.
        Assert.False(host.Store.HasKey("Vibration"));
        Frames(1);
        Assert.Equal(1f, s.sliderValue);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, host.Store.GetFloat("Vibration"));

        Click(s);
        Frames(20);
        Assert.False(s.CurrentValue);
        // The default of -1 tells a stored 0 from a missing key.
        Assert.Equal(0f, host.Store.GetFloat("Vibration", -1f));
        // Switching off must not raise the on event again.
        Assert.Equal(1, ons);
    }

    [Fact]
    public void A_second_click_mid_slide_slides_back_from_where_the_knob_is()
    {
        var s = NewSwitch("Vibration");
        Frames(1);
        Click(s);
        Frames(10);
        var midway = s.sliderValue;
        // A wide range, because only being under way matters here and not the shape of the slide.
        Assert.InRange(midway, 0.2f, 0.8f);
        Click(s);
        // The click itself may move the knob a little, but it must not jump to either end.
        Assert.InRange(s.sliderValue, midway * 0.9f, midway);
        // The way back takes at most the usual twenty frames, although it starts in the middle.
        Frames(20);
        Assert.Equal(0f, s.sliderValue);
        Assert.Equal(0f, host.Store.GetFloat("Vibration", -1f));
    }

    [Fact]
    public void A_group_acts_as_radio_buttons()
    {
        var root = new SceneObject("Group");
        // Keeps the group asleep until all members exist and the initial one has been chosen.
        root.SetActive(false);
        var members = new[] { NewSwitch("A", root, key: ""), NewSwitch("B", root, key: ""), NewSwitch("C", root, key: "") };
        var group = root.AddComponent<ToggleSwitchGroupManager>();
        group.initialToggleSwitch = members[1];
        var events = 0;
        foreach (var m in members)
        {
            m.onToggleOn.AddListener(() => events++);
            m.onToggleOff.AddListener(() => events++);
        }
        root.SetActive(true);
        Frames(1);
        // The member named as initial is lit without a click.
        Assert.Equal(new[] { false, true, false }, members.Select(m => m.CurrentValue));

        Click(members[2]);
        Assert.Equal(new[] { false, false, true }, members.Select(m => m.CurrentValue));
        // Forgets the events of the change just made, so that only the next click is counted.
        events = 0;
        // Clicking the lit member does nothing: in this group one member always has to stay lit.
        Click(members[2]);
        Assert.Equal(new[] { false, false, true }, members.Select(m => m.CurrentValue));
        Assert.Equal(0, events);
        // One frame more than a slide needs, so every knob has come to rest.
        Frames(21);
        Assert.Equal(new[] { 0f, 0f, 1f }, members.Select(m => m.sliderValue));
    }

    [Fact]
    public void A_group_that_may_be_all_off_lights_nothing_at_start_and_darkens_all_on_the_lit_member()
    {
        var root = new SceneObject("Group");
        root.SetActive(false);
        var members = new[] { NewSwitch("A", root, key: ""), NewSwitch("B", root, key: "") };
        // No initial member is named, and with this flag the group does not light one by itself.
        root.AddComponent<ToggleSwitchGroupManager>().allCanBeToggledOff = true;
        root.SetActive(true);
        Frames(1);
        Assert.All(members, m => Assert.False(m.CurrentValue));

        Click(members[0]);
        Assert.Equal(new[] { true, false }, members.Select(m => m.CurrentValue));
        // Here a second click on the lit member does switch it off, unlike in a group that needs
        // one lit.
        Click(members[0]);
        Assert.All(members, m => Assert.False(m.CurrentValue));
    }

    [Fact]
    public void A_switch_without_a_slider_says_so_and_still_changes_state()
    {
        var s = NewSwitch("Bare", withSlider: false);
        Assert.Contains(host.Log.Lines, l => l.Text == "No slider found!");
        Click(s);
        Frames(25);
        Assert.True(s.CurrentValue);
        // Without a slider the position stays at 0 even though the state is on.
        Assert.Equal(0f, s.sliderValue);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_stroke_indicator_copies_the_switch_position_when_created(float position)
    {
        var s = NewSwitch("Vibration");
        // Sets the position directly, without a click or a slide, so the indicator can only have
        // read the switch's position.
        s.sliderValue = position;
        var o = new SceneObject("Indicator");
        o.SetActive(false);
        var indicator = o.AddComponent<StrokeIndicatorVerify>();
        indicator.slider = o.AddComponent<Slider>();
        // Differs from both tested positions, so the check fails if nothing is copied.
        indicator.slider.Value = 0.5f;
        o.SetActive(true);
        Assert.Equal(position, indicator.slider.Value);
        Assert.True(indicator.vibration);
    }

    [Theory]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void A_switch_starts_from_its_stored_value_without_raising_events(float stored, bool on)
    {
        // Must be stored before the switch is made, since the switch reads its value as it starts.
        host.Store.SetFloat("Vibration", stored);
        var s = NewSwitch("Vibration");
        Assert.Equal((on, stored, stored), (s.CurrentValue, s.sliderValue, s.GetComponent<Slider>()!.Value));
        Assert.Equal(on, ToggleSwitch.VibrationOn);
        var events = 0;
        s.onToggleOn.AddListener(() => events++);
        s.onToggleOff.AddListener(() => events++);
        Frames(2);
        Click(s);
        // Exactly one event after two frames and a click: the click's own, with none from the
        // frames before it.
        Assert.Equal((!on, 1), (s.CurrentValue, events));
    }

    [Fact]
    public void Switches_with_keys_of_their_own_leave_the_vibration_switch_and_its_key_alone()
    {
        var vibration = NewSwitch("Vibration");
        var root = new SceneObject("Quality");
        root.SetActive(false);
        // One member has no key and the other has its own, so both kinds are checked against the
        // vibration switch.
        var members = new[] { NewSwitch("Low", root, key: ""), NewSwitch("High", root, key: "Other") };
        root.AddComponent<ToggleSwitchGroupManager>();
        root.SetActive(true);
        Frames(1);
        Click(members[1]);
        Frames(21);

        // Instance still points to the vibration switch although the others were created later.
        Assert.Same(vibration, ToggleSwitch.Instance);
        Assert.False(host.Store.HasKey("Vibration"));
        Assert.False(host.Store.HasKey(""));
        Assert.Equal(1f, host.Store.GetFloat("Other"));
        Assert.False(ToggleSwitch.VibrationOn);
    }

    [Fact]
    public void A_slide_cut_short_by_its_window_closing_still_lands_and_is_stored()
    {
        var window = new SceneObject("Window");
        var s = NewSwitch("Vibration", window);
        Frames(1);
        Click(s);
        // A quarter of the slide, so neither the knob nor the store could have arrived by itself.
        Frames(5);
        // Closing the window stops the frames that drive the slide, so the switch has to finish
        // the move and store it right here.
        window.SetActive(false);
        Assert.Equal((1f, 1f), (s.sliderValue, host.Store.GetFloat("Vibration")));
    }

    [Fact]
    public void Without_a_live_switch_vibration_is_switched_in_the_store()
    {
        // No switch exists yet, so the value goes straight into the store without any frames.
        ToggleSwitch.SetVibration(true);
        Assert.Equal((1f, true), (host.Store.GetFloat("Vibration"), ToggleSwitch.VibrationOn));
        var s = NewSwitch("Vibration");
        Frames(1);
        ToggleSwitch.SetVibration(false);
        // With a live switch the setting changes at once, while the store follows only after the
        // slide, hence the twenty frames below.
        Assert.False(ToggleSwitch.VibrationOn);
        Frames(20);
        Assert.Equal((0f, 0f), (host.Store.GetFloat("Vibration"), s.sliderValue));
    }

    public void Dispose()
    {
        // The static would otherwise outlive this host and hand its dead switch to the next test.
        ToggleSwitch.Instance = null;
        host.Dispose();
        entered.Dispose();
    }
}
