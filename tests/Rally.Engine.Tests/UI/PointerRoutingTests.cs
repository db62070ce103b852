/*
 * Checks which control receives a press, a release, a submit key or a drag. The tests stack
 * controls around the screen's centre with UiFixture, feed the scripted pointer and count clicks
 * through listeners. Pointer changes take effect when a frame runs, so a press and its release
 * each get a frame of their own. The cases cover overlap, groups that let the pointer through,
 * disabled controls and a scroll view that takes over a press.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// The middle of the fixture's default 720 x 1280 screen, where elements at anchored position
    /// zero are centred.
    /// </summary>
    private static readonly Vector2 Centre = new(360, 640);

    [Fact]
    public void A_click_goes_to_the_topmost_control_only_and_marks_the_pointer_as_taken()
    {
        using var ui = new UiFixture();
        var below = ui.Button("below", Vector2.Zero, new Vector2(300, 300));
        // Created after the other button under the same parent, so it lies on top; both cover the
        // centre.
        var above = ui.Button("above", Vector2.Zero, new Vector2(200, 200));
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        ui.Pointer.PointerDown(Centre);
        ui.Frames();
        // Read while the pointer is still down, since the flag describes the press just routed.
        Assert.True(ui.Host.Input.PointerOverInterface);
        ui.Pointer.PointerUp();
        ui.Frames();

        Assert.Equal((0, 1), (belowClicks, aboveClicks));

        // This point is outside both buttons, as the larger one spans only x 210 to 510 and y 490
        // to 790.
        ui.Pointer.PointerDown(new Vector2(20, 20));
        ui.Frames();
        Assert.False(ui.Host.Input.PointerOverInterface);
    }

    [Fact]
    public void A_group_that_does_not_block_raycasts_lets_the_click_through()
    {
        using var ui = new UiFixture();
        var below = ui.Button("below", Vector2.Zero, new Vector2(300, 300));
        var panel = ui.Element("panel", Vector2.Zero, new Vector2(400, 400));
        panel.SceneObject.AddComponent<Image>();
        var above = ui.Button("above", Vector2.Zero, new Vector2(200, 200), panel);
        // The group stands on the panel, so it has to open both the panel's own image and the
        // button inside it; either one would otherwise keep the click from the button below.
        panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        ui.Click(Centre);

        Assert.Equal((1, 0), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_click_needs_the_release_over_the_control_it_pressed()
    {
        using var ui = new UiFixture();
        var button = ui.Button("button", Vector2.Zero, new Vector2(200, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Pointer.PointerDown(Centre);
        ui.Frames();
        // The press began on the button, but (20, 20) is outside its 200 x 200 square, so the
        // release must not complete a click.
        ui.Pointer.MovePointer(new Vector2(20, 20));
        ui.Frames();
        ui.Pointer.PointerUp();
        ui.Frames();

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData("button")]
    [InlineData("group")]
    public void A_switched_off_button_ignores_clicks_and_submit(string switchedOff)
    {
        using var ui = new UiFixture();
        var panel = ui.Element("panel", Vector2.Zero, new Vector2(400, 400));
        var button = ui.Button("button", Vector2.Zero, new Vector2(200, 200), panel);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // This first click proves that the button works, so a count that stays at 1 later is owed
        // to the switching off.
        ui.Click(Centre);
        Assert.Equal(1, clicks);

        if (switchedOff == "button") button.Interactable = false;
        else panel.SceneObject.AddComponent<CanvasGroup>().Interactable = false;
        ui.Click(Centre);
        // Selecting the button directly gives Enter a target, which tests the submit path apart
        // from the pointer.
        ui.Host.Ui.SetSelected(button.SceneObject);
        ui.Pointer.TapKey(Key.Enter);
        ui.Frames();

        Assert.Equal(1, clicks);
        // The state must read Disabled in the group case too, although the button's own
        // Interactable was not touched there.
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void Submit_clicks_the_selected_button()
    {
        using var ui = new UiFixture();
        var button = ui.Button("button", Vector2.Zero, new Vector2(200, 200));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        button.Select();

        ui.Pointer.TapKey(Key.Enter);
        ui.Frames();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_its_content_and_cancels_the_click_on_the_button_under_the_finger()
    {
        using var ui = new UiFixture();
        var view = ui.Element("view", Vector2.Zero, new Vector2(400, 400));
        view.SceneObject.AddComponent<Image>();
        var scroll = view.SceneObject.AddComponent<ScrollView>();
        var content = ui.Element("content", Vector2.Zero, new Vector2(400, 1200), view);
        // Content and view are both anchored at the top. The content is 1200 high in a view of
        // 400, which leaves 800 to scroll, and a normalized y of 1 means the top is showing.
        content.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        scroll.Content = content;
        scroll.Horizontal = false;
        var button = ui.Button("item", new Vector2(0, -100), new Vector2(300, 100), content);
        button.GetComponent<UiRect>()!.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        ui.Frames();
        Assert.Equal(1f, scroll.NormalizedPosition.Y, 3);

        // Read once before the drag, because the button moves along with the content.
        var start = button.GetComponent<UiRect>()!.Rect.Center;
        ui.Pointer.PointerDown(start);
        ui.Frames();
        // The pointer moves in steps with a frame each, so the view sees a drag and not a single
        // jump. In all it travels 400 of the 800 that can scroll, which should bring the
        // normalized y near 0.5; the range below leaves room around that.
        for (var i = 1; i <= 10; i++)
        {
            ui.Pointer.MovePointer(start + new Vector2(0, 40 * i));
            ui.Frames();
        }
        ui.Pointer.PointerUp();
        ui.Frames();

        Assert.Equal(0, clicks);
        Assert.InRange(scroll.NormalizedPosition.Y, 0.3f, 0.6f);
    }
}
