using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shell;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

/// <summary>
/// The first scene: the title over an evening court, with windows opened through the window controller,
/// a message box, and the first match behind the loading screen. It stands in for the full
/// main menu until that is built.
/// </summary>
public static class MainMenuScene
{
    public const string Name = "MainMenu";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>Where the back and exit buttons sit: the top-left corner, a little in.</summary>
    private static readonly Vector2 CornerOffset = new(32, -32);

    private static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        MenuBackdrop.Build(host, new Vector3(0, 2.4f, -13.5f), new Vector3(0, 0.4f, -1f));

        var canvas = UiKit.Canvas("Menu canvas", null, 0).Transform;
        UiKit.Backdrop("Gradient", canvas, Color.White, blocksPointer: false, UiSprites.Gradient("Menu sky", UiPalette.Night, UiPalette.Dusk));

        var controllerObject = new SceneObject("Windows", canvas);
        var controller = controllerObject.AddComponent<WindowsController>();
        Action back = () => WindowsController.Instance?.OnBack(false);

        var main = MainWindow(canvas, out var openRules, out var openAbout);
        var rules = TextWindow(canvas, "How to play window", "How to play",
            "Your player runs along the court by itself. When the ring shows under it, press and swipe: the way the swipe leans aims the shot, and a ball past the sidelines is out.\n\nStrike early and the ball flies long; late, it drops into the net.\n\nTo serve, press while the power bar is high and swipe. After a point, tap to skip ahead; Escape pauses.",
            back);
        var about = TextWindow(canvas, "About window", "About Rally",
            "A tennis game for one player against the computer.\n\nMatches of three make a tournament. Win coins, gems and diamonds on the way.",
            back);
        openRules.OnClick.AddListener(() => WindowsController.Instance?.OpenWindow(rules));
        openAbout.OnClick.AddListener(() => WindowsController.Instance?.OpenWindow(about));

        controller.MainWindow = main;
        controller.BackButton = UiKit.IconButton("Back button", canvas, UiIcons.Back, UiKit.TopLeft, CornerOffset, 96, UiPalette.Glass,
            back, clickSound: SoundBank.Click).SceneObject;
        controller.ExitButton = UiKit.IconButton("Exit button", canvas, UiIcons.Close, UiKit.TopLeft, CornerOffset, 96, UiPalette.Glass,
            () => MessageBox.Show("Leave the game for now?", "Quit", host.Quit, null, "Stay"), clickSound: SoundBank.Click).SceneObject;
    }

    private static WindowShowHide MainWindow(Transform canvas, out Button openRules, out Button openAbout)
    {
        var window = Window(canvas, "Main menu window");
        var t = window.Transform;

        UiKit.Image("Ball badge", t, UiSprites.BallFrames[1], UiKit.Top, new Vector2(0, -190), new Vector2(120), Color.White);
        Title("Title", t, "Rally", new Vector2(0, -310), new Vector2(680, 180), 150, UiPalette.Ball);
        UiKit.Label("Tagline", t, "Tennis under the lights", UiKit.Top, new Vector2(0, -470), new Vector2(640, 60), 36, UiPalette.TextSoft, bold: false);

        var size = new Vector2(520, 112);
        UiKit.TextButton("Play button", t, "Play", UiIcons.Play, UiKit.Center, new Vector2(0, -60), size, UiPalette.Ball,
            () => LoadingScreenUI.LoadScene(MatchScenes.Setups[0].SceneName, LoadSceneMode.Single), UiPalette.BallText, SoundBank.Click);
        openRules = UiKit.TextButton("How to play button", t, "How to play", UiIcons.Rules, UiKit.Center, new Vector2(0, -196), size,
            UiPalette.Secondary, null, clickSound: SoundBank.Click);
        openAbout = UiKit.TextButton("About button", t, "About", UiIcons.Info, UiKit.Center, new Vector2(0, -332), size,
            UiPalette.Secondary, null, clickSound: SoundBank.Click);
        UiKit.TextButton("News button", t, "What's next", UiIcons.Info, UiKit.Center, new Vector2(0, -468), size, UiPalette.Muted,
            () => MessageBox.Show("Daily rewards, the settings screen and the racing mode are on their way.", "Comming Soon!"), clickSound: SoundBank.Click);
        return window;
    }

    /// <summary>A window with a rounded card: heading, body text and a button that goes back.</summary>
    private static WindowShowHide TextWindow(Transform canvas, string name, string heading, string body, Action back)
    {
        var window = Window(canvas, name);
        var card = UiKit.Panel("Card", window.Transform, UiKit.Center, new Vector2(0, -40), new Vector2(620, 860), UiPalette.Card);
        card.RaycastTarget = true;
        var c = card.Transform;
        Title("Heading", c, heading, new Vector2(0, -35), new Vector2(560, 90), 56, UiPalette.Text);
        UiKit.Label("Body", c, body, UiKit.Center, new Vector2(0, 30), new Vector2(540, 520), 32, UiPalette.TextSoft, bold: false, TextAlign.UpperLeft);
        UiKit.TextButton("Back", c, "Back", UiIcons.Back, UiKit.Bottom, new Vector2(0, 38), new Vector2(420, 104), UiPalette.Ball, back,
            UiPalette.BallText, SoundBank.Click);
        return window;
    }

    /// <summary>A title hung from the top of its parent, with a deep shadow under its outline.</summary>
    private static void Title(string name, Transform parent, string text, Vector2 offset, Vector2 size, float fontSize, Color color) =>
        UiKit.Styled(name, parent, text, UiKit.Top, offset, size, fontSize, color, 3f).ShadowOffset = new Vector2(0, -6);

    private static WindowShowHide Window(Transform canvas, string name)
    {
        var rect = UiKit.Fill(name, canvas);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<WindowShowHide>();
        window.ShowClip = SoundBank.Swoosh;
        return window;
    }
}
