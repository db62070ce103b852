/*
 * Builds the loading screen as a template object whose LoadingScreenUI is given the three parts it
 * works with: background, percentage text and bar. The ball turns through its own
 * SpriteSheetAnimation and needs no progress value.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The loading screen: full-screen backdrop, a turning ball, the percentage and a progress bar.</summary>
public static class LoadingScreenTemplate
{
    public const string Path = "UI/Loading screen";
    /// <summary>
    /// Far above the orders 0, 5 and 10 of the scenes' canvases, so the cover lies over them all.
    /// </summary>
    public const int SortOrder = 1000;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Loading screen");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var screen = root.AddComponent<LoadingScreenUI>();
        var t = root.Transform;

        // Opaque and taking the pointer, so nothing behind it can be pressed during the load.
        screen.BackGroundInage = UiKit.Backdrop("Background", t, Color.White, blocksPointer: true,
            UiSprites.Gradient("Loading backdrop", UiPalette.LoadingTop, UiPalette.LoadingBottom));

        var ball = UiKit.Image("Ball", t, UiSprites.BallFrames[0], UiKit.Center, new Vector2(0, 120), new Vector2(150), Color.White);
        var spin = ball.SceneObject.AddComponent<SpriteSheetAnimation>();
        spin.frames = UiSprites.BallFrames;
        spin.framesPerSecond = 14f;

        screen.LoadedProcentText = UiKit.Label("Percent", t, "Loading: 0%", UiKit.Center, new Vector2(0, -20), new Vector2(600, 70), 44, UiPalette.Text);

        var track = UiKit.Panel("Bar track", t, UiKit.Center, new Vector2(0, -100), new Vector2(520, 26), new Color(1, 1, 1, 0.12f));
        var fill = UiKit.Backdrop("Bar", track.Transform, UiPalette.Ball, blocksPointer: false, UiSprites.Block);
        // The fill spans the whole track and is revealed from 0 to 1 rather than resized: 0.5
        // shows 260 of the 520 units. It starts at 0 to match the "Loading: 0%" text.
        fill.FillMethod = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        screen.LoadingBarFillAmount = fill;
        return root;
    }
}
