/*
 * Builds the two panels that can close a race: the statistics of a finished one and the shorter
 * report of a crash. Each fills the canvas with a shade, puts a card over it and gives its labels
 * and buttons to the panel's component, which is where the values are to be written. Both use Row
 * for their figures, so captions and values line up alike. The finish panel also sets up the row
 * of stars and the flight of coins to the total.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Race;

namespace Rally.Content.Race;

// The two panels that end a race.
public static partial class RegimeScene
{
    private static void StatisticsPanel(Transform canvas, TotalCoins coins)
    {
        var rect = UiKit.Fill("Statistics panel", canvas);
        var panel = rect.SceneObject.AddComponent<RaceEndGameStatisticsUI>();
        // Made before the card so the card lies over it. It takes the pointer, so controls under
        // the panel cannot be pressed while it is up.
        UiKit.Backdrop("Shade", rect.Transform, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Card", rect.Transform, UiKit.Center, new Vector2(0f, -20f), new Vector2(600f, 900f), UiPalette.Card).Transform;
        UiKit.Styled("Title", card, "Level complete!", UiKit.Top, new Vector2(0f, -36f), new Vector2(560f, 90f), 60f, UiPalette.Gold);

        var stars = new SceneObject[3];
        for (var i = 0; i < 3; i++)
        {
            // The stars stand at x -150, 0 and 150, the middle one 20 higher: y is -170 there and
            // -190 at the sides.
            var slot = new Vector2((i - 1) * 150f, -190f + (i == 1 ? 20f : 0f));
            UiKit.Icon("Star slot", card, UiIcons.Star, UiKit.Top, slot, 130f, UiPalette.Outline with { A = 0.6f });
            var star = UiKit.Icon("Star", card, UiIcons.Star, UiKit.Top, slot, 130f, UiPalette.Gold);
            // The pop is triggered here, while the star is built, and nothing else in this method
            // sets it again.
            UiKit.Animate(star.SceneObject, UiMotions.Pulse("Star pop", "Pop", 1.35f, 0.4f)).SetTrigger("Pop");
            stars[i] = star.SceneObject;
        }
        var fx = new SceneObject("Stars", card).AddComponent<starFxController>();
        // The array order is left to right, and only the gold stars are in it; the dim slots stay
        // as they are.
        fx.starFX = stars;
        fx.delay = 0.45f;

        panel.starTargetsTxt = UiKit.Label("Star targets", card, "", UiKit.Top, new Vector2(0f, -288f), new Vector2(560f, 36f), 24f, UiPalette.TextSoft, bold: false);
        // Rows 60 high are placed 68 apart, leaving 8 between them. A new row means moving those
        // below it and checking the room above the buttons.
        panel.flipCount = Row(card, "Flips", -336f);
        panel.totalDistanceTxt = Row(card, "Distance", -404f);
        panel.totalTimeTxt = Row(card, "Time", -472f);
        panel.coinsCount = Row(card, "Prize", -540f);
        // Row's value ends at x = 230, so a coin 44 wide centred at 266 starts at 244, clear of
        // the number, and ends at 288, inside the card's edge at 300.
        UiKit.Icon("Prize coin", card, UiIcons.Coin, UiKit.Top, new Vector2(266f, -546f), 44f, UiPalette.Coin);

        panel.Continue = UiKit.TextButton(ContinueName, card, "Next level", UiIcons.Play, UiKit.Bottom, new Vector2(0f, 160f), new Vector2(480f, 100f),
            UiPalette.Ball, null, UiPalette.BallText, SoundBank.Click);
        // Two buttons 232 wide at -124 and 124 leave 16 between them and together span 480, the
        // width of the button above.
        panel.RestartGameButton = UiKit.TextButton(AgainName, card, "Again", UiIcons.Restart, UiKit.Bottom, new Vector2(-124f, 40f), new Vector2(232f, 96f),
            UiPalette.Secondary, null, clickSound: SoundBank.Click);
        panel.ExitToMainMenuButton = UiKit.TextButton(ExitName, card, "Menu", UiIcons.Home, UiKit.Bottom, new Vector2(124f, 40f), new Vector2(232f, 96f),
            UiPalette.Muted, null, clickSound: SoundBank.Click);
        panel.starFxController = fx;
        // Hung from the full-screen panel and not the card, and made last, so the coins fly over
        // the card on their way to the total passed in.
        panel.cashAnimManager = CurrencyCounter.CoinFlight(rect.Transform, coins);
    }

    /// <summary>
    /// A crash offers no prize, stars or next level, so this panel needs no coin counter: only
    /// distance, time and the ways to retry or leave.
    /// </summary>
    private static void CrashPanel(Transform canvas)
    {
        var rect = UiKit.Fill("Crash panel", canvas);
        var panel = rect.SceneObject.AddComponent<RaceCrashGameStatisticsUI>();
        UiKit.Backdrop("Shade", rect.Transform, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Card", rect.Transform, UiKit.Center, Vector2.Zero, new Vector2(600f, 680f), UiPalette.Card).Transform;
        UiKit.Styled("Title", card, "Crashed!", UiKit.Top, new Vector2(0f, -40f), new Vector2(560f, 100f), 72f, UiPalette.Bad);
        UiKit.Label("Hint", card, "Keep your wheels under you: tilt with Left and Right in the air.", UiKit.Top, new Vector2(0f, -140f),
            new Vector2(520f, 80f), 26f, UiPalette.TextSoft, bold: false);
        panel.totalDistanceTxt = Row(card, "Distance", -236f);
        panel.totalTimeTxt = Row(card, "Time", -300f);
        panel.RestartGameButton = UiKit.TextButton(RestartName, card, "Try again", UiIcons.Restart, UiKit.Bottom, new Vector2(0f, 146f), new Vector2(480f, 100f),
            UiPalette.Ball, null, UiPalette.BallText, SoundBank.Click);
        panel.ExitToMainMenuButton = UiKit.TextButton(ExitName, card, "Menu", UiIcons.Home, UiKit.Bottom, new Vector2(0f, 36f), new Vector2(480f, 96f),
            UiPalette.Muted, null, clickSound: SoundBank.Click);
    }

    /// <summary>A caption on the left of the card and its value on the right.</summary>
    private static TextLabel Row(Transform card, string caption, float y)
    {
        // Only the value label is returned, so the caption is fixed once built. The suffix keeps
        // the two names apart: "Time caption" is the caption and "Time" the value.
        UiKit.Label(caption + " caption", card, caption, UiKit.Top, new Vector2(-120f, y), new Vector2(260f, 60f), 34f, UiPalette.TextSoft, bold: false, TextAlign.MiddleLeft);
        // Caption and value boxes overlap by 20 in the middle (-10 to 10), but one is aligned left
        // and the other right, so only long texts would meet.
        return UiKit.Label(caption, card, "", UiKit.Top, new Vector2(110f, y), new Vector2(240f, 60f), 38f, UiPalette.Text, align: TextAlign.MiddleRight);
    }
}
