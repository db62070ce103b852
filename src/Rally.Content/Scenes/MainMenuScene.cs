using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shell;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

/// <summary>
/// The first scene: the title over an evening court, with windows opened through the window controller,
/// a message box and a trip to the warm-up court behind the loading screen. It stands in for the full
/// main menu until that is built.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    private static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        MenuBackdrop.Build(host, new Vector3(0, 2.4f, -13.5f), new Vector3(0, 0.4f, -1f));

        var canvas = ShellUi.Canvas("Menu canvas", 0).Transform;
        ShellUi.Image(ShellUi.Fill("Gradient", canvas), Color.White, ShellArt.Backdrop(ShellPalette.Night, ShellPalette.Dusk));

        var controllerObject = new SceneObject("Windows", canvas);
        var controller = controllerObject.AddComponent<WindowsController>();
        Action back = () => WindowsController.Instance?.OnBack(false);

        var main = MainWindow(canvas, out var openRules, out var openAbout);
        var rules = TextWindow(canvas, "How to play window", "How to play",
            "Your player walks the baseline by itself.\n\nWhen the ball is in reach, swipe: the longer the swipe, the wider the shot.\n\nServe by touching while the power bar is high.",
            back);
        var about = TextWindow(canvas, "About window", "About Rally",
            "A tennis game for one player against the computer.\n\nMatches of three make a tournament. Win coins, gems and diamonds on the way.",
            back);
        openRules.OnClick.AddListener(() => WindowsController.Instance?.OpenWindow(rules));
        openAbout.OnClick.AddListener(() => WindowsController.Instance?.OpenWindow(about));

        controller.MainWindow = main;
        controller.BackButton = ShellUi.IconButton("Back button", canvas, new Vector2(0, 1), new Vector2(80, -80), 96,
            ShellArt.BackIcon, new Color(1, 1, 1, 0.14f), ShellPalette.Text, back, SoundBank.Click).SceneObject;
        controller.ExitButton = ShellUi.IconButton("Exit button", canvas, new Vector2(0, 1), new Vector2(80, -80), 96,
            ShellArt.CloseIcon, new Color(1, 1, 1, 0.14f), ShellPalette.Text,
            () => MessageBox.Show("Leave the game for now?", "Quit", host.Quit, null, "Stay"), SoundBank.Click).SceneObject;
    }

    private static WindowShowHide MainWindow(Transform canvas, out Button openRules, out Button openAbout)
    {
        var window = Window(canvas, "Main menu window");
        var t = window.Transform;

        var badge = ShellUi.Rect("Ball badge", t, new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(120, 120));
        ShellUi.Image(badge, Color.White, ShellArt.BallFrames[1]);
        ShellUi.Title(ShellUi.Rect("Title", t, new Vector2(0.5f, 1f), new Vector2(0, -400), new Vector2(680, 180)), "Rally", 150, ShellPalette.Accent);
        ShellUi.Label(ShellUi.Rect("Tagline", t, new Vector2(0.5f, 1f), new Vector2(0, -500), new Vector2(640, 60)),
            "Tennis under the lights", 36, ShellPalette.SoftText);

        var size = new Vector2(520, 112);
        var anchor = new Vector2(0.5f, 0.5f);
        ShellUi.Button("Play button", t, anchor, new Vector2(0, -60), size, "Play", ShellArt.PlayIcon,
            ShellPalette.Accent, ShellPalette.AccentText,
            () => LoadingScreenUI.LoadScene(MatchScenes.Setups[0].SceneName, LoadSceneMode.Single), SoundBank.Click);
        openRules = ShellUi.Button("How to play button", t, anchor, new Vector2(0, -196), size, "How to play", ShellArt.RulesIcon,
            ShellPalette.Secondary, ShellPalette.Text, clickSound: SoundBank.Click);
        openAbout = ShellUi.Button("About button", t, anchor, new Vector2(0, -332), size, "About", ShellArt.InfoIcon,
            ShellPalette.Secondary, ShellPalette.Text, clickSound: SoundBank.Click);
        ShellUi.Button("News button", t, anchor, new Vector2(0, -468), size, "What's next", ShellArt.InfoIcon,
            ShellPalette.Muted, ShellPalette.Text,
            () => MessageBox.Show("Daily rewards, the settings screen and the racing mode are on their way.", "Comming Soon!"), SoundBank.Click);
        return window;
    }

    /// <summary>A window with a rounded card: heading, body text and a button that goes back.</summary>
    private static WindowShowHide TextWindow(Transform canvas, string name, string heading, string body, Action back)
    {
        var window = Window(canvas, name);
        var card = ShellUi.Rect("Card", window.Transform, new Vector2(0.5f, 0.5f), new Vector2(0, -40), new Vector2(620, 860));
        ShellUi.Image(card, ShellPalette.Panel, ShellArt.RoundedPanel, takesPointer: true);
        var c = card.Transform;
        ShellUi.Title(ShellUi.Rect("Heading", c, new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(560, 90)), heading, 56, ShellPalette.Text);
        ShellUi.Label(ShellUi.Rect("Body", c, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(540, 520)), body, 32, ShellPalette.SoftText,
            TextAlign.UpperLeft);
        ShellUi.Button("Back", c, new Vector2(0.5f, 0f), new Vector2(0, 90), new Vector2(420, 104), "Back", ShellArt.BackIcon,
            ShellPalette.Accent, ShellPalette.AccentText, back, SoundBank.Click);
        return window;
    }

    private static WindowShowHide Window(Transform canvas, string name)
    {
        var rect = ShellUi.Fill(name, canvas);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<WindowShowHide>();
        window.ShowClip = SoundBank.Swoosh;
        return window;
    }
}
