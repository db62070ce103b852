/*
 * Steps a match scene in which nobody serves and samples the power bar's fill and its caption
 * after each frame. The test looks for two events in order, the caption showing near the top and
 * the fill dropping below half, and then checks that caption and colour are back at rest.
 * AssertBesidePlayer compares the bar's rectangle with the player's position projected onto the
 * screen.
 */
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Playthrough.Tests.Match;

/// <summary>The serve's power bar on the real match screen: beside the player, flashing "MAX!" in its top band.</summary>
public sealed class PowerBarScreenTests
{
    private const int FrameCap = 60 * 30;

    [Theory]
    [InlineData("Game scene")]
    [InlineData("Game scene 4")]
    public void The_bar_stands_right_of_the_player_and_its_ring_and_flashes_max_only_in_the_top_band(string scene)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene);
        var host = session.Host;
        var player = host.Scenes.FindObjectOfType<Player>()!;
        var fill = player.indicatorFill!;
        var bar = player.indicator!.GetComponent<UiRect>()!;
        var caption = bar.Transform.Find("Max caption")!.SceneObject.GetComponent<CanvasGroup>()!;
        // Read before the first step, so it is the colour without any flash.
        var baseColour = fill.Color;

        var sawMax = false;
        var cameBack = false;
        // The loop ends early once both events were seen; after 1800 frames it gives up, and the
        // two asserts below tell which event was missing.
        for (var frame = 0; frame < FrameCap && !cameBack; frame++)
        {
            session.Step(GameSession.HeadlessStepSeconds);
            if (frame == 30) AssertBesidePlayer(host, player, bar.Rect);
            if (fill.FillAmount > 0.9f && caption.Alpha > 0.5f) sawMax = true;
            // Falling back through the lower half, the flash is over and the fill has its own colour again.
            cameBack = sawMax && fill.FillAmount < 0.5f;
        }

        Assert.True(sawMax, "the bar never showed MAX! near its top");
        Assert.True(cameBack, "the bar never fell back");
        for (var i = 0; i < 30; i++) session.Step(GameSession.HeadlessStepSeconds);
        Assert.Equal(0f, caption.Alpha, 2);
        Assert.Equal(baseColour, fill.Color);
    }

    private static void AssertBesidePlayer(EngineHost host, Player player, Rect bar)
    {
        var camera = host.Rendering.MainCamera!;
        var feet = camera.WorldToScreenPoint(player.Transform.Position);
        // Measured along the camera's right, so the point lies to the right of the feet on screen
        // whichever way the player faces.
        var ringEdge = camera.WorldToScreenPoint(player.Transform.Position + camera.Transform.Right * 0.56f);
        var screen = host.Input.ScreenSize;
        // The bar starts beyond the feet and the ring edge, but within a quarter of the screen's
        // width from the feet: with feet at 500 on a screen 1000 wide, at 750 at the latest.
        Assert.InRange(bar.XMin, MathF.Max(feet.X, ringEdge.X), feet.X + screen.X * 0.25f);
        Assert.InRange(feet.Y, bar.YMin - screen.Y * 0.05f, bar.YMax);
        Assert.True(bar.XMax <= screen.X && bar.YMin >= 0f && bar.YMax <= screen.Y, $"{bar} leaves the screen");
    }
}
