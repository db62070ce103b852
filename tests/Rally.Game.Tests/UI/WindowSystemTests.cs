/*
 * Tests how windows open, close and step back through a history under one controller. The
 * constructor makes three windows and two buttons, gives the controller its main window, and runs
 * a frame so the start state settles. Tests then open windows, press back or call it directly, and
 * let time pass for the fades. Results are read from the active state of the objects, the alpha of
 * the canvas group, the history list and the interface sound pool.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public sealed class WindowSystemTests : IDisposable
{
    private readonly ShellFixture game = new("Menu");
    private readonly AudioClip show = ShellFixture.Clip("show"), hide = ShellFixture.Clip("hide");
    private readonly WindowShowHide main, a, b;
    private readonly SceneObject back, exit;
    private readonly WindowsController controller;

    public WindowSystemTests()
    {
        main = MakeWindow("Main");
        a = MakeWindow("A");
        b = MakeWindow("B");
        back = new SceneObject("Back button");
        exit = new SceneObject("Exit button");
        controller = MakeController("Windows");
        game.Frames(1);
    }

    public void Dispose() => game.Dispose();

    private WindowShowHide MakeWindow(string name)
    {
        var o = new SceneObject(name);
        // The fade works on this group's alpha, which the timing tests read.
        o.AddComponent<CanvasGroup>();
        var w = o.AddComponent<WindowShowHide>();
        w.ShowClip = show;
        w.HideClip = hide;
        return w;
    }

    private WindowsController MakeController(string name)
    {
        var o = new SceneObject(name);
        // The object stays inactive while the references are set, so the controller already has
        // its main window and buttons when it is activated.
        o.SetActive(false);
        var c = o.AddComponent<WindowsController>();
        c.MainWindow = main;
        c.BackButton = back;
        c.ExitButton = exit;
        o.SetActive(true);
        return c;
    }

    private void Seconds(float s) => game.Host.RunSeconds(s, ShellFixture.Step);

    /// <summary>
    /// Finds the last busy source in pool order, which need not be the one started most recently.
    /// It is null before the first sound and once the clips have ended, so checks must follow
    /// within 0.1 s of the sound.
    /// </summary>
    private AudioClip? LastUiClip => UISoundManager.Instance?.SourcePool.LastOrDefault(p => p.IsPlaying)?.Clip;

    private void Back()
    {
        game.Input.TapKey(Key.Escape);
        game.Frames(1);
    }

    [Fact]
    public void EveryWindowStartsHiddenAndTheMainWindowOpens()
    {
        Assert.True(main.SceneObject.ActiveSelf);
        // The controller was given only the main window, yet it also hides the others, which were
        // created active.
        Assert.False(a.SceneObject.ActiveSelf);
        Assert.False(b.SceneObject.ActiveSelf);
        Assert.Same(main, controller.CurrentWindow);
        Assert.False(controller.HasWindowsHistory);
    }

    [Fact]
    public void BackWalksTheHistoryToTheMainWindow()
    {
        controller.OpenWindow(a);
        // One frame separates the two openings, so B opens while A is still in its opening phase;
        // A must end up hidden all the same.
        game.Frames(1);
        controller.OpenWindow(b);
        Seconds(1f);
        // The history lists opened windows from oldest to newest, with the current one last. The
        // main window is not in it, so an empty history means being at the main window.
        Assert.Equal([a, b], controller.WindowsHistory);
        Assert.True(back.ActiveSelf && !exit.ActiveSelf);
        Assert.False(a.SceneObject.ActiveSelf);

        Back();
        Assert.Same(a, controller.CurrentWindow);
        // Closing takes about 0.3 s, so after 0.4 s the old window is inactive.
        Seconds(0.4f);
        Assert.True(a.SceneObject.ActiveSelf && !b.SceneObject.ActiveSelf);
        // A is still in the history, so the back button remains; it gives way to the exit button
        // only at the main window.
        Assert.True(back.ActiveSelf);

        Back();
        Seconds(0.4f);
        Assert.Same(main, controller.CurrentWindow);
        Assert.True(main.SceneObject.ActiveSelf && !a.SceneObject.ActiveSelf);
        Assert.True(exit.ActiveSelf && !back.ActiveSelf);
    }

    [Fact]
    public void BackKeyInTheFrameAfterOpeningIsIgnored()
    {
        controller.OpenWindow(a);
        // The key arrives in the very next frame after opening. Taking it would close the window
        // with the same press that may have opened it.
        game.Input.TapKey(Key.Escape);
        game.Frames(1);
        Assert.Same(a, controller.CurrentWindow);

        // One frame later back is accepted again, here through gamepad button 1 in place of
        // Escape.
        game.Input.HoldGamepadButton(1);
        game.Frames(1);
        Assert.Same(main, controller.CurrentWindow);
    }

    [Fact]
    public void BackKeyAtTheMainWindowDoesNothing()
    {
        Seconds(1f);
        Back();
        Seconds(0.5f);
        Assert.Same(main, controller.CurrentWindow);
        Assert.True(main.SceneObject.ActiveSelf);
        // The hide sound would reveal a close that was started and then undone.
        Assert.NotEqual(hide, LastUiClip);
    }

    [Fact]
    public void CustomBackActionReplacesGoingBackUnlessIgnored()
    {
        var calls = 0;
        a.CustomBackAction = () => calls++;
        controller.OpenWindow(a);
        game.Frames(1);

        Back();
        Assert.Equal(1, calls);
        // The custom action stands in for the whole step back, so neither the window nor the
        // history changes.
        Assert.Same(a, controller.CurrentWindow);
        Assert.Equal([a], controller.WindowsHistory);

        // Passing true skips the custom action, which is why the count stays at 1.
        controller.OnBack(true);
        Assert.Same(main, controller.CurrentWindow);
        Assert.Empty(controller.WindowsHistory);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void FirstOpeningWaitsThenFadesThenPlaysTheShowClip()
    {
        var group = a.GetComponent<CanvasGroup>()!;
        // An arbitrary starting alpha shows that opening sets it to 0 itself.
        group.Alpha = 0.25f;
        controller.OpenWindow(a);
        // The first opening waits about 0.3 s: at 0.28 s nothing has faded yet, and at 0.33 s the
        // window is initialized and the fade has just begun.
        Seconds(0.28f);
        Assert.Equal(0f, group.Alpha);
        Assert.False(a.IsInitialized);

        Seconds(0.05f);
        Assert.True(a.IsInitialized);
        Assert.InRange(group.Alpha, 0.01f, 0.2f);
        // The show sound belongs to the end of the fade, so it must not be heard yet.
        Assert.NotEqual(show, LastUiClip);

        Seconds(0.5f);
        Assert.True(group.Alpha >= 1f);
        Assert.Equal(show, LastUiClip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnOpeningWindowIsNeverDrawnOpaqueBeforeItsFade(bool openedBefore)
    {
        // A window opened earlier skips the first wait and takes another path, so both paths are
        // checked.
        if (openedBefore)
        {
            controller.OpenWindow(a);
            Seconds(1f);
            controller.OnBack(false);
            Seconds(0.5f);
        }
        var group = a.GetComponent<CanvasGroup>()!;
        // Opaque is the worst starting value: unless opening lowers it at once, the window flashes
        // for a frame.
        group.Alpha = 1f;

        controller.OpenWindow(a);
        var alphas = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            // The alpha is read before the frame runs, so the first entry is the value left by the
            // opening call itself.
            alphas.Add(group.Alpha);
            game.Frames(1);
        }

        Assert.True(alphas[0] <= 0.05f, $"the first frame shows the window at {alphas[0]}");
        // Equal to its own sorted copy means that the alpha never falls during the second.
        Assert.Equal(alphas.Order(), alphas);
        Assert.True(alphas[^1] >= 1f);
    }

    [Fact]
    public void LaterOpeningsFadeInAtOnce()
    {
        controller.OpenWindow(a);
        Seconds(1f);
        controller.OnBack(false);
        Seconds(0.5f);

        controller.OpenWindow(a);
        var group = a.GetComponent<CanvasGroup>()!;
        // No frame has run since the call, so the fade must have taken its first small step inside
        // it. After another 0.25 s it is about half way, which fits a fade of 0.5 s.
        Assert.InRange(group.Alpha, 0.01f, 0.05f);
        Seconds(0.25f);
        Assert.InRange(group.Alpha, 0.45f, 0.6f);
    }

    [Fact]
    public void WindowsOpenAndCloseWhileTheGameIsPaused()
    {
        // With the time scale at 0, scaled time stands still, so the fades have to run on unscaled
        // time.
        game.Host.Time.TimeScale = 0f;
        controller.OpenWindow(a);
        Seconds(0.9f);
        Assert.True(a.GetComponent<CanvasGroup>()!.Alpha >= 1f);

        controller.OnBack(false);
        // The hide sound starts in the call that closes the window, unlike the show sound.
        Assert.Equal(hide, LastUiClip);
        Seconds(0.25f);
        // The object stays active while it fades out and is switched off between 0.25 s and 0.35
        // s.
        Assert.True(a.SceneObject.ActiveSelf);
        Seconds(0.1f);
        Assert.False(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ActivationCallbacksFollowTheWindowObject()
    {
        var log = new List<string>();
        // Set after the constructor's frame, so the initial hiding of the window isn't logged.
        a.OnEnableAction = () => log.Add("on");
        a.OnDisableAction = () => log.Add("off");
        controller.OpenWindow(a);
        Seconds(1f);
        controller.OnBack(false);
        Seconds(0.4f);
        Assert.Equal(["on", "off"], log);
    }

    [Fact]
    public void SecondControllerRemovesItselfWithoutHidingWindows()
    {
        controller.OpenWindow(a);
        var second = MakeController("Second windows");
        game.Frames(1);

        Assert.Same(controller, WindowsController.Instance);
        Assert.True(second.IsDestroyed);
        // Only the extra component goes; its object remains. Window A staying open shows that the
        // duplicate left before hiding windows as a first controller does.
        Assert.False(second.SceneObject.IsDestroyed);
        Assert.True(a.SceneObject.ActiveSelf);
    }

    [Fact]
    public void ReopeningTheCurrentWindowDoesNothing()
    {
        controller.OpenWindow(a);
        controller.OpenWindow(a);
        Assert.Equal([a], controller.WindowsHistory);
    }
}
