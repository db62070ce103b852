/*
 * Checks when SteadyButton reports a button as ready to press and which point it gives. The
 * constructor enters a host and puts one button on a 720 by 1280 canvas, and each test then
 * changes the scene and steps frames by hand. Ready is asked once after every frame, since it
 * judges stillness from one call to the next.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Autoplay;

namespace Rally.Game.Tests.Autoplay;

/// <summary>The bots press a button only once it stands still on screen, uncovered, for a look.</summary>
public sealed class SteadyButtonTests : IDisposable
{
    /// <summary>
    /// The number of frames the button must stand still, handed to Ready.
    /// </summary>
    private const int Look = 5;
    private readonly EngineHost host = new(new EngineOptions { LogToConsole = false });
    private readonly EngineHost.Scope entered;
    private readonly UiRect root, button;

    public SteadyButtonTests()
    {
        entered = host.Enter();
        host.Input.ScreenSize = new Vector2(720, 1280);
        // Element parents to root, so the canvas must exist before the button is made.
        root = new SceneObject("Canvas").AddComponent<Canvas>().GetComponent<UiRect>()!;
        button = Element("Shop", new Vector2(0, 300));
        button.SceneObject.AddComponent<Button>();
    }

    public void Dispose()
    {
        // The host is torn down while its scope is still entered.
        host.Dispose();
        entered.Dispose();
    }

    [Theory]
    [InlineData("still", true)]
    [InlineData("sliding", false)]
    [InlineData("half off screen", false)]
    [InlineData("covered", false)]
    [InlineData("faded out", false)]
    [InlineData("fading in", false)]
    [InlineData("hidden", false)]
    public void A_button_is_pressed_only_when_it_stands_still_shown_and_uncovered(string state, bool pressed)
    {
        // The canvas is 720 wide, so 360 puts the centre on its right edge and half of the button
        // outside.
        if (state == "half off screen") button.AnchoredPosition = new Vector2(360, 300);
        if (state == "covered") Element("Card over it", new Vector2(0, 300), new Vector2(400, 300));
        if (state is "faded out" or "fading in") button.SceneObject.AddComponent<CanvasGroup>().Alpha = state == "faded out" ? 0f : 0.5f;
        if (state == "hidden") button.SceneObject.SetActive(false);

        var steady = new SteadyButton();
        var ready = false;
        // Four looks leave ample time to become ready. The result is latched, so a state that must
        // not be pressed has to be refused on all 20 frames.
        for (var frame = 0; frame < 4 * Look; frame++)
        {
            // After 20 steps of 8 the button is centred 460 above the middle and its top is at
            // 520, still inside the half height of 640. Only the movement can keep it from being
            // ready.
            if (state == "sliding") button.AnchoredPosition += new Vector2(0, 8);
            host.Frame(1f / 60f);
            ready |= steady.Ready(host, button.SceneObject, Look, out var at);
            if (ready) Assert.Equal(button.Rect.Center, at);
        }
        Assert.Equal(pressed, ready);
    }

    [Fact]
    public void A_button_that_stops_sliding_is_pressed_a_full_look_after_it_stopped()
    {
        var steady = new SteadyButton();
        for (var frame = 0; frame < 10; frame++)
        {
            button.AnchoredPosition += new Vector2(0, 8);
            host.Frame(1f / 60f);
            Assert.False(steady.Ready(host, button.SceneObject, Look, out _));
        }
        var waited = 0;
        // The first frame without movement counts as one, so the fifth is the first to be ready.
        // The cap of 100 turns a button that is never ready into a failed check instead of an
        // endless loop.
        do
        {
            host.Frame(1f / 60f);
            waited++;
        } while (!steady.Ready(host, button.SceneObject, Look, out _) && waited < 100);
        Assert.Equal(Look, waited);
    }

    private UiRect Element(string name, Vector2 position, Vector2? size = null)
    {
        var rect = new SceneObject(name, root.Transform).AddComponent<UiRect>();
        rect.SizeDelta = size ?? new Vector2(120, 120);
        rect.AnchoredPosition = position;
        rect.SceneObject.AddComponent<Image>();
        return rect;
    }
}
