using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Rewards;
using Rally.Content.Shell;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

/// <summary>
/// The first scene, and the one matches come back to: the main menu over an evening court, with its windows
/// (mode selection, store, profile, daily reward, exit) and, on a first start, the privacy consent in front of it.
/// A window the menu names but this scene does not build answers with a coming-soon message.
/// </summary>
public static partial class MainMenuScene
{
    public const string Name = "MainMenu";

    public static SceneDefinition Definition { get; } = new(Name, Build);

    /// <summary>Where the back button sits: the top-left corner, a little in.</summary>
    private static readonly Vector2 CornerOffset = new(32, -32);

    private static void Build(Scene scene)
    {
        var host = EngineHost.Current;
        MenuBackdrop.Build(host, new Vector3(0, 2.4f, -13.5f), new Vector3(0, 0.4f, -1f));
        SoundPlayer.Place(host);

        var canvas = MenuCanvas("Menu canvas", 0);
        UiKit.Backdrop("Gradient", canvas, Color.White, blocksPointer: false, UiSprites.Gradient("Menu sky", UiPalette.Night, UiPalette.Dusk));

        // Both start hidden: the policy manager shows one of them when the scene starts.
        var menuRoot = UiKit.Fill("Menu", canvas).SceneObject;
        menuRoot.SetActive(false);
        var consent = Consent(MenuCanvas("Consent canvas", 100), menuRoot);
        consent.SetActive(false);
        var policy = new SceneObject("Policy").AddComponent<PolicyManager>();
        policy.mainMenu = menuRoot;
        policy.privacyPolicy = consent;

        var m = menuRoot.Transform;
        var controller = new SceneObject("Windows", m).AddComponent<WindowsController>();
        var menu = MainWindow(m, out var replaysButton);
        menu.LevelsWindow = ModesWindow(m, menu);
        menu.ShopWindow = StoreWindow(m);
        menu.ExitWindow = ExitWindow(m, menu);
        menu.ProfileWindow = ProfileWindow(m);
        menu.SettingsWindow = SettingsWindow(m, AccessWindow(m));
        menu.DifficultyWindow = DifficultyWindow(m);
        var replays = ReplaysWindow(m);
        replaysButton.OnClick.AddListener(() => WindowsController.Instance?.OpenWindow(replays));
        controller.BackButton = UiKit.IconButton("Back button", m, UiIcons.Back, UiKit.TopLeft, CornerOffset, 96, UiPalette.Glass,
            () => WindowsController.Instance?.OnBack(false), clickSound: SoundBank.Click).SceneObject;
        // Built after the back button, the calendar's shade and prize panel cover it, as a message box does.
        menu.DailyRewardWindow = DailyRewardsWindow.Build(host, m, menu.DailyRewardsButton);

        FocusRing.Place();
        controller.MainWindow = menu;
    }

    /// <summary>The menus fit the whole portrait layout on any screen, landscape included.</summary>
    private static Transform MenuCanvas(string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(name, null, sortOrder);
        canvas.ScaleMode = CanvasScaleMode.SmallerFactor;
        return canvas.Transform;
    }

    /// <summary>A title hung from the top of its parent, with a deep shadow under its outline.</summary>
    private static void Title(string name, Transform parent, string text, Vector2 offset, Vector2 size, float fontSize, Color color) =>
        UiKit.Styled(name, parent, text, UiKit.Top, offset, size, fontSize, color, 3f).ShadowOffset = new Vector2(0, -6);

    /// <summary>A full-screen window that fades in and out, with the swoosh as it shows.</summary>
    private static T Window<T>(Transform parent, string name) where T : WindowShowHide, new()
    {
        var rect = UiKit.Fill(name, parent);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<T>();
        window.ShowClip = SoundBank.Swoosh;
        return window;
    }

    /// <summary>A window's card on a dimmed screen that takes the pointer, so nothing under it reacts; with its heading.</summary>
    private static Transform Card(Transform window, string heading, Vector2 size, Vector2? offset = null)
    {
        UiKit.Backdrop("Shade", window, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Card", window, UiKit.Center, offset ?? Vector2.Zero, size, UiPalette.Card);
        card.RaycastTarget = true;
        Title("Heading", card.Transform, heading, new Vector2(0, -28), new Vector2(size.X - 60, 90), 56, UiPalette.Text);
        return card.Transform;
    }

    private static TextLabel Body(string name, Transform parent, string text, Vector2 anchor, Vector2 offset, Vector2 size, float fontSize = 30f) =>
        UiKit.Label(name, parent, text, anchor, offset, size, fontSize, UiPalette.TextSoft, bold: false);

    /// <summary>The window's main button, in the palette's accent colour.</summary>
    private static Button Primary(string name, Transform parent, string caption, Sprite? icon, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick)
    {
        var button = UiKit.TextButton(name, parent, caption, icon, anchor, offset, size, UiPalette.Ball, onClick, UiPalette.BallText, SoundBank.Click);
        PaletteColours.Tint(button.SceneObject, PaletteColours.Accent).graphic = button.GetComponent<Image>();
        return button;
    }

    private static Button Secondary(string name, Transform parent, string caption, Sprite? icon, Vector2 anchor, Vector2 offset, Vector2 size, Action? onClick) =>
        UiKit.TextButton(name, parent, caption, icon, anchor, offset, size, UiPalette.Secondary, onClick, clickSound: SoundBank.Click);
}
