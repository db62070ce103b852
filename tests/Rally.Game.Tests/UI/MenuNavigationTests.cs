/*
 * Checks how keys, gamepad and pointer move the focus between menu buttons, and that a ring marks
 * the focused one. The constructor builds a canvas with two windows of full size, one over the
 * other, and a MenuNavigation with its ring. The tests then send input, mostly through Press, and
 * read the button that the host's UI has selected. Where a window needs a default choice or has to
 * count as a window, the test adds a WindowShowHide to it and lets a frame pass.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class MenuNavigationTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");
    private readonly Button top, middle, bottom, under;
    private readonly UiRect ring;

    public MenuNavigationTests()
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        // A window under the open one: its button must never take the focus.
        under = ButtonAt("Under button", Window("Under").Transform, new Vector2(0, 0));
        // Created after the other window, so it is drawn later and lies on top. The order of these
        // two must not be swapped.
        var open = Window("Open");
        top = ButtonAt("Top", open.Transform, new Vector2(0, 300));
        // Close to the centre but not on it. The button underneath sits at the exact centre, so a
        // choice by nearness that looked at both windows would pick the wrong one.
        middle = ButtonAt("Middle", open.Transform, new Vector2(0, 20));
        bottom = ButtonAt("Bottom", open.Transform, new Vector2(0, -300));

        var navigation = canvas.SceneObject.AddComponent<MenuNavigation>();
        ring = new SceneObject("Ring", canvas.Transform).AddComponent<UiRect>();
        navigation.focusRing = ring;
        navigation.ringCanvas = canvas;
        // The frames come after the ring and canvas are assigned, so the navigation first runs
        // with its fields set.
        game.Frames(2);

        SceneObject Window(string name)
        {
            var rect = new SceneObject(name, canvas.Transform).AddComponent<UiRect>();
            rect.Stretch();
            return rect.SceneObject;
        }
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// At 300 by 100, the buttons at heights 300, 20 and -300 do not overlap, so up and down have
    /// one clear order.
    /// </summary>
    private static Button ButtonAt(string name, Transform parent, Vector2 position)
    {
        var rect = new SceneObject(name, parent).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(300, 100);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        return rect.SceneObject.AddComponent<Button>();
    }

    /// <summary>
    /// Returns what is selected after the press, or null when nothing is.
    /// </summary>
    private SceneObject? Press(Key key)
    {
        // A frame with the key up between two presses, as fingers do.
        game.Input.TapKey(key);
        game.Frames(2);
        return game.Host.Ui.Selected;
    }

    /// <summary>
    /// Without a default choice the first key goes to the middle button, as the next test shows. A
    /// default on the window must win over that.
    /// </summary>
    [Fact]
    public void TheKeysStartAtTheWindowsDefaultChoiceRatherThanTheMiddle()
    {
        top.Transform.Parent!.SceneObject.AddComponent<WindowShowHide>().DefaultChoice = bottom;
        game.Frames(1);

        Assert.Equal(bottom.SceneObject, Press(Key.Tab));
    }

    /// <summary>
    /// The path is middle, bottom, bottom again, middle, bottom, top. The arrow keys stop at the
    /// end of the column, while Tab goes round from the last button to the first. The button
    /// underneath must not turn up anywhere.
    /// </summary>
    [Fact]
    public void KeysMoveTheFocusWithinTheTopWindowOnlyAndTheRingFollows()
    {
        // The window drawn last lies on top; mark the one under it as such.
        under.Transform.Parent!.SceneObject.AddComponent<WindowShowHide>();
        top.Transform.Parent!.SceneObject.AddComponent<WindowShowHide>();
        game.Frames(1);

        Assert.Equal(middle.SceneObject, Press(Key.Down));
        Assert.True(ring.SceneObject.ActiveSelf);
        Assert.Equal(bottom.SceneObject, Press(Key.Down));
        Assert.Equal(bottom.SceneObject, Press(Key.Down));
        Assert.Equal(middle.SceneObject, Press(Key.Up));
        Assert.Equal(bottom.SceneObject, Press(Key.Tab));
        Assert.Equal(top.SceneObject, Press(Key.Tab));
        // The pad button is held for one frame and released for one, which must count as a single
        // step.
        game.Input.HoldGamepadButton(MenuNavigation.PadDown);
        game.Frames(1);
        game.Input.ReleaseGamepadButton(MenuNavigation.PadDown);
        game.Frames(1);
        Assert.Equal(middle.SceneObject, game.Host.Ui.Selected);
        Assert.Equal(top.SceneObject, Press(Key.Up));

        var clicks = 0;
        top.OnClick.AddListener(() => clicks++);
        // Press runs two frames, yet Enter must click the selected button just once.
        Press(Key.Enter);
        Assert.Equal(1, clicks);
        game.Frames(1);
        // The centres are compared with a tolerance of one unit, not for equality.
        Assert.True(Vector2.Distance(ring.Rect.Center, top.GetComponent<UiRect>()!.Rect.Center) < 1f);
    }

    [Fact]
    public void AMessageBoxTakesTheFocusAndThePointerPutsTheRingAway()
    {
        // Gives the focus to a button of the window first, so the box has to take it away from
        // there.
        Press(Key.Down);
        var box = MessageBox.Show(MainMenu.ComingSoon, "Shop");
        game.Frames(1);
        Assert.Equal(box.CancelButton!.SceneObject, game.Host.Ui.Selected);

        game.Click(box.CancelButton);
        game.Frames(1);
        // Closing the box by pointer leaves nothing selected. The focus does not return to the
        // button that had it before.
        Assert.Null(game.Host.Ui.Selected);
        Assert.False(ring.SceneObject.ActiveSelf);
    }
}
