/*
 * Assembles the race screen's controls in code when the scene is loaded and wires them to the
 * components that run them. Build makes one canvas and hangs everything on it; the helpers each
 * add one part and either return what a later step needs or fill in a component's fields.
 * InGameMenu is the main meeting point: it receives the pause button, the distance fill and the
 * pause window's controls. Buttons get no click action here, so their behaviour has to come from
 * the component that holds them. The statistics and crash panels are built by other methods of
 * this partial class.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Autoplay;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Content.Race;

/// <summary>
/// The race screen, loaded over every level: the distance bar, the pause button and the pedals, the pause window,
/// the statistics panel with its stars and coins, and the crash panel.
/// </summary>
public static partial class RegimeScene
{
    /// <summary>
    /// The loader's argument is ignored, so the screen is built the same way whatever is passed in.
    /// </summary>
    public static SceneDefinition Definition { get; } = new(RaceCatalogue.RegimeSceneName, _ => Build());

    /// <summary>Names the bots and tests find the screen's controls by.</summary>
    public const string ContinueName = RaceAutoplay.NextLevelButtonName, RestartName = RaceAutoplay.RetryButtonName, AgainName = "Again button",
        ExitName = "Menu button",
        PauseName = "Pause button", ResumeName = "Continue button", GasName = "Gas pedal", BrakeName = "Brake pedal";

    /// <summary>
    /// Order matters here: the coin counter, the distance fill and the pause button must exist
    /// before the code that takes them, and the three panels before FocusRing looks them up by
    /// name. Renaming a panel without changing its Find call leaves a null that fails at that line.
    /// </summary>
    private static void Build()
    {
        var canvas = UiKit.Canvas("Race canvas", null, 10).Transform;
        canvas.SceneObject.AddComponent<WindowsController>();

        var coins = CurrencyCounter.Coins(canvas, UiKit.TopLeft, new Vector2(24f, -28f));
        var distance = DistanceBar(canvas);
        // No action is passed; the button is handed to the menu below instead. The cast throws at
        // load if IconButton ever returns another button type.
        var pauseButton = (CustomButton)UiKit.IconButton(PauseName, canvas, UiIcons.Pause, UiKit.TopRight, new Vector2(-24f, -24f), 96f,
            UiPalette.CardLight, null!, clickSound: SoundBank.Click);
        Pedal(canvas, BrakeName, "BRAKE", UiKit.BottomLeft, new Vector2(28f, 28f), UiPalette.Bad, isGas: false);
        Pedal(canvas, GasName, "GAS", UiKit.BottomRight, new Vector2(-28f, 28f), UiPalette.Good, isGas: true);
        DriverTitles(canvas);

        // The menu sits on an object of its own, not on the pause window, so it does not depend on
        // that window being active.
        var menu = new SceneObject("Pause menu", canvas).AddComponent<InGameMenu>();
        menu.PauseButton = pauseButton;
        menu.DistanceFill = distance;
        PauseWindow(canvas, menu);

        StatisticsPanel(canvas, coins);
        CrashPanel(canvas);
        // The arrows drive; they move a focus only over the panels that stop the race.
        FocusRing.Place(canvas.Find("Pause window")!.SceneObject, canvas.Find("Statistics panel")!.SceneObject, canvas.Find("Crash panel")!.SceneObject);
    }

    /// <summary>
    /// Returns the fill rather than the track, because the fill's FillAmount is what shows
    /// progress: 0 is empty, 1 is full.
    /// </summary>
    private static Image DistanceBar(Transform canvas)
    {
        var track = UiKit.Panel("Distance bar", canvas, UiKit.Top, new Vector2(0f, -140f), new Vector2(520f, 30f), UiPalette.Outline with { A = 0.6f }, UiSprites.Pill);
        var fill = UiKit.Backdrop("Distance fill", track.Transform, UiPalette.Ball, blocksPointer: false, UiSprites.Pill);
        fill.FillMethod = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        UiKit.Label("Distance caption", track.Transform, "Distance", UiKit.Top, new Vector2(0f, 36f), new Vector2(300f, 36f), 24f, UiPalette.Text);
        // Anchored halfway up the track's right end and pushed 30 units further out, so it marks
        // the end of the bar.
        UiKit.Icon("Finish flag", track.Transform, UiIcons.Star, new Vector2(1f, 0.5f), new Vector2(30f, 0f), 44f, UiPalette.Gold);
        return fill;
    }

    private static void Pedal(Transform canvas, string name, string caption, Vector2 anchor, Vector2 offset, Color colour, bool isGas)
    {
        var button = (CustomButton)UiKit.TextButton(name, canvas, caption, null, anchor, offset, new Vector2(220f, 200f), colour with { A = 0.75f }, null);
        var pedal = button.SceneObject.AddComponent<Pedal>();
        pedal.IsGas = isGas;
        pedal.button = button;
    }

    /// <summary>The driver's title between the coins and the pause button: a tennis champion races as "Champion".</summary>
    private static void DriverTitles(Transform canvas)
    {
        // Both badges share one spot and start switched off; showing the two together would
        // overlap them.
        var keeper = new SceneObject("Driver title", canvas).AddComponent<RegimeSceneManger>();
        keeper.levelComplete = Badge(canvas, "Champion title", "Champion", UiPalette.AccentDark);
        keeper.levelFail = Badge(canvas, "Rookie title", "Rookie", UiPalette.CardLight);
    }

    private static SceneObject Badge(Transform canvas, string name, string text, Color colour)
    {
        var badge = UiKit.Panel(name, canvas, UiKit.Top, new Vector2(40f, -46f), new Vector2(180f, 44f), colour, UiSprites.Pill);
        UiKit.Label("Text", badge.Transform, text, UiKit.Center, Vector2.Zero, new Vector2(170f, 40f), 22f, UiPalette.Text);
        badge.SceneObject.SetActive(false);
        return badge.SceneObject;
    }

    private static void PauseWindow(Transform canvas, InGameMenu menu)
    {
        var rect = UiKit.Fill("Pause window", canvas);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<WindowShowHide>();
        window.ShowClip = SoundBank.Swoosh;
        // Takes the pointer, so a press beside the card does not reach the pedals behind it.
        UiKit.Backdrop("Shade", rect.Transform, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Card", rect.Transform, UiKit.Center, Vector2.Zero, new Vector2(560f, 760f), UiPalette.Card).Transform;
        UiKit.Styled("Title", card, "Paused", UiKit.Top, new Vector2(0f, -40f), new Vector2(500f, 100f), 72f, UiPalette.Text);
        // The four buttons are 100 high and set 120 apart (-170, -290, -410, -530), which leaves
        // 20 between neighbours; a taller button needs a wider step.
        var size = new Vector2(440f, 100f);
        menu.ContinueButton = (CustomButton)UiKit.TextButton(ResumeName, card, "Continue", UiIcons.Play, UiKit.Top, new Vector2(0f, -170f), size, UiPalette.Ball, null, UiPalette.BallText, SoundBank.Click);
        menu.RestartButton = (CustomButton)UiKit.TextButton("Restart", card, "Restart", UiIcons.Restart, UiKit.Top, new Vector2(0f, -290f), size, UiPalette.Secondary, null, clickSound: SoundBank.Click);
        menu.CaptureButton = (CustomButton)UiKit.TextButton("Screenshot", card, "Screenshot", UiIcons.Info, UiKit.Top, new Vector2(0f, -410f), size, UiPalette.Secondary, null, clickSound: SoundBank.Click);
        menu.ExitButton = (CustomButton)UiKit.TextButton("Exit", card, "Main menu", UiIcons.Home, UiKit.Top, new Vector2(0f, -530f), size, UiPalette.Muted, null, clickSound: SoundBank.Click);
        // Starts empty and is handed to the menu to write in; text shrinks from 22 down to 14 to
        // fit the 500 by 90 box.
        var note = UiKit.Label("Screenshot note", card, "", UiKit.Top, new Vector2(0f, -650f), new Vector2(500f, 90f), 22f, UiPalette.TextSoft, bold: false);
        note.AutoSize = true;
        note.MinFontSize = 14f;
        note.MaxFontSize = 22f;
        menu.CaptureNote = note;
        menu.PauseWindow = window;
    }
}
