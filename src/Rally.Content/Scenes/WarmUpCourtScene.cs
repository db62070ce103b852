/*
 * Builds a court to look at, without a match: MenuBackdrop supplies the 3D view and its camera,
 * and a single canvas on top holds a title, a notice and one button. Build runs through
 * Definition, and the only way on from here is that button, which returns to the main menu through
 * the loading screen.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shell;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

/// <summary>A quiet court reached from the menu's play button, with the way back to the menu.</summary>
public static class WarmUpCourtScene
{
    public const string Name = "Warm-up court";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Scene scene)
    {
        // The second vector is the ball's position in MenuBackdrop, so the camera looks straight
        // at the ball. Move both together.
        MenuBackdrop.Build(EngineHost.Current, new Vector3(-5.5f, 1.6f, -11f), new Vector3(0.9f, 0.2f, -1.6f));

        var canvas = ShellUi.Canvas("Court canvas", 0).Transform;
        var top = ShellUi.Rect("Top shade", canvas, new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(720, 340));
        ShellUi.Image(top, Color.White, ShellArt.Backdrop(ShellPalette.Night, new Color(0.04f, 0.06f, 0.14f, 0f)));
        ShellUi.Title(ShellUi.Rect("Title", canvas, new Vector2(0.5f, 1f), new Vector2(0, -130), new Vector2(680, 110)), "Warm-up court", 76, ShellPalette.Text);
        ShellUi.Label(ShellUi.Rect("Subtitle", canvas, new Vector2(0.5f, 1f), new Vector2(0, -220), new Vector2(640, 60)),
            "The match court opens soon.", 34, ShellPalette.SoftText);
        ShellUi.Button("Menu button", canvas, new Vector2(0.5f, 0f), new Vector2(0, 150), new Vector2(480, 112), "Back to menu", ShellArt.BackIcon,
            ShellPalette.Accent, ShellPalette.AccentText,
            () => LoadingScreenUI.LoadScene(MainMenuScene.Name, LoadSceneMode.Single), SoundBank.Click);
    }
}
