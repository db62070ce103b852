using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The loading screen: full-screen backdrop, a turning ball, the percentage and a progress bar.</summary>
public static class LoadingScreenTemplate
{
    public const string Path = "UI/Loading screen";
    public const int SortOrder = 1000;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Loading screen");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var screen = root.AddComponent<LoadingScreenUI>();
        var t = root.Transform;

        // Opaque and taking the pointer, so nothing behind it can be pressed during the load.
        screen.BackGroundInage = ShellUi.Image(ShellUi.Fill("Background", t),
            new Color(0.05f, 0.08f, 0.17f), ShellArt.Backdrop(new Color(0.03f, 0.04f, 0.10f), new Color(0.10f, 0.30f, 0.42f)), takesPointer: true);

        var ball = ShellUi.Rect("Ball", t, new Vector2(0.5f, 0.5f), new Vector2(0, 120), new Vector2(150, 150));
        ShellUi.Image(ball, Color.White, ShellArt.BallFrames[0]);
        var spin = ball.SceneObject.AddComponent<SpriteSheetAnimation>();
        spin.frames = ShellArt.BallFrames;
        spin.framesPerSecond = 14f;

        screen.LoadedProcentText = ShellUi.Label(ShellUi.Rect("Percent", t, new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(600, 70)),
            "Loading: 0%", 44, ShellPalette.Text, bold: true);

        var track = ShellUi.Rect("Bar track", t, new Vector2(0.5f, 0.5f), new Vector2(0, -100), new Vector2(520, 26));
        ShellUi.Image(track, new Color(1, 1, 1, 0.12f), ShellArt.RoundedPanel);
        var fill = ShellUi.Image(ShellUi.Fill("Bar", track.Transform), ShellPalette.Accent, ShellArt.BarFill);
        fill.FillMethod = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        screen.LoadingBarFillAmount = fill;
        return root;
    }
}
