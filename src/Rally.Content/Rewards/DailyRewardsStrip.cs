using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Rewards;

namespace Rally.Content.Rewards;

/// <summary>
/// The calendar as rows of the week's seven days, for a panel of its own (the store's daily tab): the time
/// left, the rows, a claim button that can be pressed while a prize waits, and a small panel that announces
/// the prize, with the coins flying to the coin counter above.
/// </summary>
public static class DailyRewardsStrip
{
    public const string ClaimButtonName = "Strip claim button", CloseRewardName = "Strip close reward";

    // Two rows (the last one centred) leave each day wide enough for a named prize's words.
    private const int Columns = 4;
    private static readonly Vector2 CellSize = new(132f, 156f);
    private const float CellGap = 8f, FirstRowTop = -212f;

    /// <summary>Builds the strip in <paramref name="parent"/> (about 580 by 620 reference pixels), then the calendar.</summary>
    public static DailyRewardsNitro Build(Transform parent)
    {
        var strip = UiKit.Group("Daily reward strip", parent, UiKit.Top, Vector2.Zero, new Vector2(580f, 620f)).SceneObject.AddComponent<DailyRewardsNitro>();
        var t = strip.Transform;
        var coins = CurrencyCounter.Coins(t, UiKit.Top, new Vector2(-150f, -8f), new Vector2(190f, 66f));
        CurrencyCounter.Gems(t, UiKit.Top, new Vector2(150f, -8f), new Vector2(190f, 66f));

        UiKit.Label("Strip heading", t, "A prize every day", UiKit.Top, new Vector2(0f, -100f), new Vector2(400f, 48f), 34f, UiPalette.Gold);
        strip.imageRewards =
        [
            UiKit.Icon("Coin prize", t, RewardIcons.Coin, UiKit.Top, new Vector2(-240f, -96f), 56f, Color.White),
            UiKit.Icon("Gem prize", t, RewardIcons.Gem, UiKit.Top, new Vector2(240f, -96f), 56f, Color.White),
        ];
        strip.textTimeDue = UiKit.Label("Strip time due", t, DailyRewardsPresentation.ClaimNowText, UiKit.Top, new Vector2(0f, -156f),
            new Vector2(570f, 44f), 28f, UiPalette.TextSoft, bold: false);
        strip.textTimeDue.WordWrap = false;
        strip.textTimeDue.AutoSize = true;
        strip.textTimeDue.MaxFontSize = 28f;

        var days = CalendarDays.Week().Count;
        strip.dailyRewardCells = Enumerable.Range(0, days)
            .Select(i => DayCell.Placed($"Strip day {i + 1}", t, UiKit.Top, CellOffset(i, days), CellSize).SceneObject)
            .ToArray();

        var claim = UiKit.TextButton(ClaimButtonName, t, "Claim", UiIcons.Check, UiKit.Top, new Vector2(0f, -556f), new Vector2(420f, 84f),
            UiPalette.Ball, null, UiPalette.BallText, SoundBank.Coin);
        strip.buttonClaim = [claim];

        RewardPanel(t, strip, claim);
        var flight = strip.SceneObject.AddComponent<DailyRewardCoins>();
        flight.coinFlight = CurrencyCounter.CoinFlight(t, coins);
        flight.origin = claim.Transform;
        CalendarDays.Calendar();
        return strip;
    }

    /// <summary>The top-centre of a day's cell: four to a row, a shorter last row centred under the others.</summary>
    private static Vector2 CellOffset(int index, int days)
    {
        var row = index / Columns;
        var inRow = Math.Min(Columns, days - row * Columns);
        var rowWidth = inRow * CellSize.X + (inRow - 1) * CellGap;
        var column = index % Columns;
        return new Vector2(-rowWidth / 2f + CellSize.X / 2f + column * (CellSize.X + CellGap), FirstRowTop - row * (CellSize.Y + CellGap));
    }

    /// <summary>The panel over the days that says what was won; the claim button shows it, its own button hides it.</summary>
    private static void RewardPanel(Transform t, DailyRewardsNitro strip, Button claim)
    {
        var panel = UiKit.Panel("Strip reward panel", t, UiKit.Top, new Vector2(0f, -150f), new Vector2(580f, 396f), UiPalette.CardLight with { A = 1f });
        panel.RaycastTarget = true;
        var p = panel.Transform;
        strip.imageReward = UiKit.Icon("Strip reward picture", p, RewardIcons.Coin, UiKit.Top, new Vector2(0f, -20f), 140f, Color.White);
        strip.textReward = UiKit.Label("Strip reward text", p, "", UiKit.Top, new Vector2(0f, -170f), new Vector2(520f, 70f), 40f, UiPalette.Text);
        UiKit.TextButton(CloseRewardName, p, "OK", UiIcons.Check, UiKit.Bottom, new Vector2(0f, 24f), new Vector2(300f, 96f),
            UiPalette.Ball, strip.OnHideRewardsPanel, UiPalette.BallText, SoundBank.Click);
        strip.panelReward = panel.SceneObject;
        panel.SceneObject.SetActive(false);
        claim.OnClick.AddListener(() => panel.SceneObject.SetActive(true));
    }
}
