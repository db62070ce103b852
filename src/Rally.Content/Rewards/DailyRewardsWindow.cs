using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Rewards;
using Rally.Game.UI;

namespace Rally.Content.Rewards;

/// <summary>
/// The daily reward window of the main menu: the week's cells in a scrolling grid, the count-down, the claim
/// and close buttons, the coin and gem counters the prizes fly to, the reward panel, and the test buttons when
/// the game runs with --debug. The calendar's presentation sits beside the window, so it runs (and can open
/// the window) while the window is closed.
/// </summary>
public static class DailyRewardsWindow
{
    public const string WindowName = "Daily reward window";
    public const string ClaimButtonName = "Claim button", CloseButtonName = "Close button", CloseRewardName = "Close reward";

    private static readonly Vector2 CardSize = new(660f, 910f);

    /// <summary>The card grows by this much to hold the test buttons.</summary>
    private const float TestRowHeight = 96f;
    private const int Columns = 4;
    private static readonly Vector2 CellSize = new(143f, 196f);
    private static readonly Vector2 CellSpacing = new(16f, 22f);

    /// <summary>
    /// Builds the window under the menu's canvas and the presentation beside it, then the calendar, and puts a
    /// mark on the menu's daily reward button while a prize waits; returns the window for that button.
    /// </summary>
    public static WindowShowHide Build(EngineHost host, Transform canvas, Button? entry)
    {
        if (entry != null) Badge(entry);
        var presentation = new SceneObject("Daily reward calendar", canvas).AddComponent<DailyRewardsInterface>();
        var window = Window(canvas);
        var t = window.Transform;
        UiKit.Backdrop("Shade", t, UiPalette.Dim, blocksPointer: true);
        var coins = CurrencyCounter.Coins(t, UiKit.Top, new Vector2(-118f, -44f));
        CurrencyCounter.Gems(t, UiKit.Top, new Vector2(118f, -44f));

        var debug = CalendarDays.ShowTestButtons(host);
        var card = UiKit.Panel("Card", t, UiKit.Center, new Vector2(0f, -60f), debug ? CardSize : CardSize with { Y = CardSize.Y - TestRowHeight }, UiPalette.Card);
        card.RaycastTarget = true;
        var c = card.Transform;
        UiKit.Styled("Heading", c, "Daily Reward", UiKit.Top, new Vector2(0f, -26f), new Vector2(520f, 90f), 58f, UiPalette.Gold, 3f)
            .ShadowOffset = new Vector2(0f, -5f);
        presentation.buttonCloseWindow = CornerClose(c);
        presentation.textTimeDue = UiKit.Label("Time due", c, DailyRewardsPresentation.ClaimNowText, UiKit.Top, new Vector2(0f, -122f),
            new Vector2(620f, 56f), 30f, UiPalette.TextSoft);
        presentation.textTimeDue.WordWrap = false;
        presentation.textTimeDue.AutoSize = true;
        presentation.textTimeDue.MaxFontSize = 30f;
        Grid(c, presentation);

        var buttonSize = new Vector2(440f, 112f);
        presentation.buttonClaim = UiKit.TextButton(ClaimButtonName, c, "Claim", UiIcons.Check, UiKit.Top, new Vector2(0f, -676f), buttonSize,
            UiPalette.Ball, null, UiPalette.BallText, SoundBank.Coin);
        UiKit.Breathing(presentation.buttonClaim.SceneObject, UiMotions.Breathe("Claim breathe", 0.04f, 1.1f), unscaledTime: true);
        presentation.buttonClose = UiKit.TextButton(CloseButtonName, c, "Close", UiIcons.Back, UiKit.Top, new Vector2(0f, -676f), buttonSize,
            UiPalette.Secondary, null, clickSound: SoundBank.Click);
        TestButtons(c, presentation, debug);

        RewardPanel(t, presentation);
        var flight = presentation.SceneObject.AddComponent<DailyRewardCoins>();
        flight.coinFlight = CurrencyCounter.CoinFlight(t, coins);
        flight.origin = presentation.buttonClaim.Transform;
        // A window left with the back key takes its reward panel with it.
        window.OnDisableAction = () => presentation.panelReward?.SetActive(false);

        presentation.canvas = window.SceneObject;
        presentation.dailyRewardTemplate = DayCell.Template();
        CalendarDays.Calendar();
        return window;
    }

    /// <summary>A small breathing disc with "!" at the button's top-right corner.</summary>
    private static void Badge(Button entry)
    {
        var disc = UiKit.Image("Reward waits", entry.Transform, UiSprites.Circle, UiKit.TopRight, new Vector2(6f, 6f), new Vector2(40f), UiPalette.Bad);
        UiKit.Styled("Mark", disc.Transform, "!", UiKit.Center, Vector2.Zero, new Vector2(40f), 30f, UiPalette.Text, 2f);
        UiKit.Breathing(disc.SceneObject, UiMotions.Breathe("Reward waits breathe", 0.12f, 0.9f), unscaledTime: true);
        disc.SceneObject.SetActive(false);
        entry.SceneObject.AddComponent<DailyRewardBadge>().badge = disc.SceneObject;
    }

    private static WindowShowHide Window(Transform canvas)
    {
        var rect = UiKit.Fill(WindowName, canvas);
        rect.SceneObject.AddComponent<CanvasGroup>();
        var window = rect.SceneObject.AddComponent<WindowShowHide>();
        window.ShowClip = SoundBank.Swoosh;
        return window;
    }

    /// <summary>The round close button in the card's top-right corner; the presentation gives it its action.</summary>
    private static Button CornerClose(Transform card)
    {
        var background = UiKit.Panel("Close window", card, UiKit.TopRight, new Vector2(-18f, -18f), new Vector2(76f), UiPalette.Glass, UiSprites.Circle);
        background.Sliced = false;
        UiKit.Icon("Icon", background.Transform, UiIcons.Close, UiKit.Center, Vector2.Zero, 76f * 0.62f, UiPalette.Text);
        return UiKit.Clickable(background, null, SoundBank.Click);
    }

    /// <summary>The cells' grid inside a clipping viewport that scrolls up and down.</summary>
    private static void Grid(Transform card, DailyRewardsInterface presentation)
    {
        var width = Columns * CellSize.X + (Columns - 1) * CellSpacing.X;
        var viewport = UiKit.Group("Days", card, UiKit.Top, new Vector2(0f, -196f), new Vector2(width, 2f * CellSize.Y + CellSpacing.Y + 8f));
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiKit.Group("Day grid", viewport.Transform, UiKit.Top, Vector2.Zero, new Vector2(width, 0f));
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = CellSize;
        grid.Spacing = CellSpacing;
        grid.ConstraintCount = Columns;
        grid.FitContent = true;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Content = content;
        scroll.Viewport = viewport;
        scroll.Horizontal = false;
        presentation.dailyRewardsGroup = grid;
        presentation.scrollRect = scroll;
    }

    /// <summary>Shown with --debug: move the calendar a day or an hour on, forget the claims, load the menu again.</summary>
    private static void TestButtons(Transform card, DailyRewardsInterface presentation, bool debug)
    {
        var panel = UiKit.Group("Test buttons", card, UiKit.Bottom, new Vector2(0f, 26f), new Vector2(620f, 84f));
        Button Test(string name, string caption, float x) => UiKit.TextButton(name, panel.Transform, caption, null, UiKit.Center,
            new Vector2(x, 0f), new Vector2(146f, 76f), UiPalette.Muted, null, clickSound: SoundBank.Click);
        presentation.buttonAdvanceDay = Test("Advance day", "+1 day", -237f);
        presentation.buttonAdvanceHour = Test("Advance hour", "+1 hour", -79f);
        presentation.buttonReset = Test("Reset calendar", "Reset", 79f);
        presentation.buttonReloadScene = Test("Reload scene", "Reload", 237f);
        presentation.panelDebug = panel.SceneObject;
        presentation.isDebug = debug;
    }

    /// <summary>The panel that announces a claimed prize, over the whole window.</summary>
    private static void RewardPanel(Transform window, DailyRewardsInterface presentation)
    {
        var shade = UiKit.Backdrop("Reward panel", window, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Reward card", shade.Transform, UiKit.Center, new Vector2(0f, 0f), new Vector2(560f, 640f), UiPalette.CardLight with { A = 1f });
        var c = card.Transform;
        UiKit.Image("Glow", c, UiSprites.SoftDot, UiKit.Center, new Vector2(0f, 80f), new Vector2(380f), UiPalette.Gold with { A = 0.55f });
        presentation.imageReward = UiKit.Icon("Reward picture", c, RewardIcons.Coin, UiKit.Center, new Vector2(0f, 80f), 250f, Color.White);
        presentation.textReward = UiKit.Label("Reward text", c, "", UiKit.Center, new Vector2(0f, -120f), new Vector2(520f, 110f), 44f, UiPalette.Text);
        presentation.buttonCloseReward = UiKit.TextButton(CloseRewardName, c, "OK", UiIcons.Check, UiKit.Bottom, new Vector2(0f, 36f),
            new Vector2(360f, 104f), UiPalette.Ball, null, UiPalette.BallText, SoundBank.Click);
        presentation.panelReward = shade.SceneObject;
        shade.SceneObject.SetActive(false);
    }
}
