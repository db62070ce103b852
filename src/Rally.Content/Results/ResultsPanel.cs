using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Replays;
using Rally.Game.UI;

namespace Rally.Content.Results;

/// <summary>
/// The outcome part of the results screen, over the dancers: the headline with the prize under it, the score
/// card, and the bar that fills until the screen moves on. The whole panel fades away on trigger "Fade".
/// </summary>
public static class ResultsPanel
{
    public const string HomeButtonName = "Home button";

    public sealed record Built(Animator Panel, StyledTextLabel Title, Animator TitleAnim, TextLabel Score, Image Bar);

    public static Built Build(Transform canvas)
    {
        var panel = UiKit.Fill("Main panel", canvas);
        panel.WithCanvasGroup();
        var fade = UiKit.Animate(panel.SceneObject, UiMotions.HideOnce("Main panel fade", MotionTriggers.Fade, Vector2.Zero, 90f));
        var t = panel.Transform;

        var title = UiKit.Styled("Title", t, "Winner", UiKit.Top, new Vector2(0, -150), new Vector2(700, 150), 100, UiPalette.Gold, 6f);
        var titleAnim = UiKit.Animate(title.SceneObject, ResultsMotions.Title("Title", UiPalette.Gold, UiPalette.TextSoft));
        Prize(title.Transform);

        var card = UiKit.Panel("Score card", t, UiKit.Top, new Vector2(0, -400), new Vector2(460, 124), UiPalette.Card);
        UiKit.Label("You", card.Transform, "YOU", new Vector2(0f, 0.5f), new Vector2(22, 0), new Vector2(90, 40), 24, UiPalette.Player)
            .GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        UiKit.Label("Rival", card.Transform, "RIVAL", new Vector2(1f, 0.5f), new Vector2(-22, 0), new Vector2(100, 40), 24, UiPalette.Opponent)
            .GetComponent<UiRect>()!.Pivot = new Vector2(1f, 0.5f);
        var score = UiKit.Styled("Score", card.Transform, "3 - 0", UiKit.Center, Vector2.Zero, new Vector2(220, 110), 76, UiPalette.Text, 4f);

        DeviceWordsKit.DeviceWords(UiKit.Label("Hint", t, "Click to continue", UiKit.Bottom, new Vector2(0, 190), new Vector2(600, 50), 32, UiPalette.TextSoft, bold: false),
            "continue");
        var track = UiKit.Panel("Bar track", t, UiKit.Bottom, new Vector2(0, 140), new Vector2(520, 34), UiPalette.Outline with { A = 0.8f }, UiSprites.Pill);
        var bar = UiKit.Image("Bar", track.Transform, UiSprites.Block, UiKit.Center, Vector2.Zero, new Vector2(496, 14), UiPalette.Gold);
        bar.FillMethod = ImageFill.Horizontal;
        bar.FillAmount = 0f;
        return new Built(fade, title, titleAnim, score, bar);
    }

    /// <summary>The coin and gem counters at the top of the screen; they follow every change of the purse.</summary>
    public static void Counters(Transform canvas)
    {
        CurrencyCounter.Coins(canvas, UiKit.TopLeft, new Vector2(22, -22), new Vector2(200, 68));
        CurrencyCounter.Gems(canvas, UiKit.TopRight, new Vector2(-22, -22), new Vector2(200, 68));
    }

    /// <summary>The way back to the main menu, between the counters, over the outcome and the bracket alike.</summary>
    public static void HomeButton(Transform canvas, Action home) =>
        UiKit.IconButton(HomeButtonName, canvas, UiIcons.Home, UiKit.Top, new Vector2(0, -20), 76, UiPalette.CardLight, home, clickSound: SoundBank.Click);

    /// <summary>"Keep replay", at the foot of the screen beside the bar: keeps the match just played among the replays.</summary>
    public static void KeepReplayButton(Transform canvas)
    {
        var button = UiKit.TextButton("Keep replay button", canvas, KeepReplay.KeepCaption, UiIcons.Star, UiKit.BottomRight, new Vector2(-150, 60),
            new Vector2(270, 76), UiPalette.CardLight, null, clickSound: SoundBank.Click);
        var keep = button.SceneObject.AddComponent<KeepReplay>();
        keep.button = button;
        keep.caption = button.GetComponentInChildren<TextLabel>();
    }

    /// <summary>The coins and gems a win pays, under the headline; the headline's animation shows them only after a win.</summary>
    private static void Prize(Transform title)
    {
        var row = UiKit.Group("Prize", title, UiKit.Center, new Vector2(0, -100), new Vector2(420, 64));
        row.WithCanvasGroup();
        UiKit.Icon("Coin", row.Transform, UiIcons.Coin, UiKit.Center, new Vector2(-150, 0), 54, UiPalette.Coin);
        UiKit.Styled("Coins", row.Transform, "+" + DanceScene.WinCoins, UiKit.Center, new Vector2(-70, 0), new Vector2(110, 64), 44, UiPalette.Text, 3f);
        UiKit.Icon("Gem", row.Transform, UiIcons.Gem, UiKit.Center, new Vector2(60, 0), 54, UiPalette.Gem);
        UiKit.Styled("Gems", row.Transform, "+" + DanceScene.WinGems, UiKit.Center, new Vector2(130, 0), new Vector2(90, 64), 44, UiPalette.Text, 3f);
    }
}
