using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Controls;
using Rally.Game.Match;
using static Rally.Content.Ui.UiKit;
using Rally.Game.UI;

namespace Rally.Content.Match;

public static partial class MatchScreen
{
    private const float CornerButton = 96f;

    /// <summary>
    /// What the user sees before the first serve: the tournament title, how to serve, and the character shop with
    /// its "new" badge, in the corner across from the pause button. It slides away with the first shot.
    /// </summary>
    private static (Animator Panel, SceneObject MatchLabel, SceneObject CharacterIcon) BuildStartPanel(Transform root, GameManager manager, int pointsToWin, bool bonus)
    {
        var panel = Fill("Start panel", root);
        panel.WithCanvasGroup();
        var t = panel.Transform;

        var title = Panel("Title card", t, Top, new Vector2(0f, -190f), new Vector2(580f, 200f), UiPalette.Card);
        var matchLabel = Styled("Match label", title.Transform, bonus ? "Bonus match!" : "Tournament #1", Top, new Vector2(0f, -22f), new Vector2(540f, 84f), 58f, UiPalette.Gold);
        Label("Goal", title.Transform, bonus ? "Every return the target takes wins a diamond" : $"First to {pointsToWin} points wins",
            Bottom, new Vector2(0f, 28f), new Vector2(540f, 70f), 30f, UiPalette.TextSoft, bold: false);

        var hint = Panel("Serve hint", t, Bottom, new Vector2(0f, 150f), new Vector2(620f, 150f), UiPalette.Card);
        // The hand stands left of the words, never over them.
        Icon("Hand", hint.Transform, UiIcons.Hand, new Vector2(0f, 0.5f), new Vector2(52f, 0f), 80f, UiPalette.Accent);
        var howTo = Label("How to serve", hint.Transform, "Click and drag to serve", Center, new Vector2(46f, 22f), new Vector2(500f, 56f), 32f, UiPalette.Text);
        // The keyboard's words are the longest: they shrink to one line rather than run into the line below.
        FitWithin(howTo, 22f);
        var words = howTo.SceneObject.AddComponent<DeviceHint>();
        words.pointerText = "Click and drag to serve";
        words.keyboardText = "Press {swing} to serve, {left}/{right} to lean";
        words.gamepadText = "Flick the right stick to serve";
        Label("Timing", hint.Transform, "A full power bar serves hardest", Center, new Vector2(46f, -30f), new Vector2(500f, 46f), 26f, UiPalette.TextSoft, bold: false);

        var shop = IconButton("Character shop", t, UiIcons.Shirt, TopRight, new Vector2(-30f, -30f), CornerButton, UiPalette.Accent, manager.AskCharacterSelection);
        var badge = Panel("Character available", shop.Transform, TopRight, new Vector2(8f, 8f), new Vector2(40f), UiPalette.Bad, UiSprites.Circle);
        badge.Sliced = false;
        Label("Mark", badge.Transform, "!", Center, Vector2.Zero, new Vector2(40f), 30f, UiPalette.Text);
        UiKit.Breathing(badge.SceneObject, UiMotions.Breathe("Badge", 0.18f, 0.8f));
        badge.SceneObject.SetActive(false);

        var animator = Animate(panel.SceneObject, UiMotions.HideOnce("Start panel", MotionTriggers.Hide, Vector2.Zero, 260f));
        return (animator, matchLabel.SceneObject, badge.SceneObject);
    }

    private sealed record Scoreboard(SceneObject Root, TextLabel PlayerPoints, TextLabel OpponentPoints, Animator PlayerAnim, Animator OpponentAnim);

    /// <summary>Width of each side's pill; the two sit either side of the colon, clear of the pause button.</summary>
    private const float PillWidth = 204f;

    /// <summary>The points of both sides at the top of the screen; each side's pill swells when it scores.</summary>
    private static Scoreboard BuildScoreboard(Transform root, bool bonus)
    {
        var board = Group("Score texts", root, Top, new Vector2(0f, -34f), new Vector2(2f * PillWidth + 32f, 104f));
        var half = PillWidth / 2f + 12f;
        var (playerLabel, playerAnim) = ScorePill(board.Transform, "You", UiPalette.Player, new Vector2(-half, 0f));
        var (opponentLabel, opponentAnim) = ScorePill(board.Transform, "Rival", UiPalette.Opponent, new Vector2(half, 0f));
        Label("Separator", board.Transform, ":", Center, new Vector2(0f, 4f), new Vector2(24f, 90f), 60f, UiPalette.Text);
        // The bonus match shows its diamonds instead; the character loader is given no score texts there.
        board.SceneObject.SetActive(!bonus);
        return new Scoreboard(board.SceneObject, playerLabel, opponentLabel, playerAnim, opponentAnim);
    }

    /// <summary>
    /// A side's pill: its caption on the left and its points on the right, each in a box of its own that the
    /// text shrinks to fit, so two-digit points never run into the caption.
    /// </summary>
    private static (TextLabel Points, Animator Anim) ScorePill(Transform board, string name, Color color, Vector2 offset)
    {
        var pill = Panel(name + " points", board, Center, offset, new Vector2(PillWidth, 100f), UiPalette.Card, UiSprites.Pill);
        var stripe = Panel("Colour", pill.Transform, Center, Vector2.Zero, new Vector2(PillWidth - 10f, 90f), color with { A = 0.9f }, UiSprites.Pill);
        var caption = Label("Name", stripe.Transform, name.ToUpperInvariant(), new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(80f, 60f), 26f, UiPalette.Text,
            align: TextAlign.MiddleLeft);
        caption.GetComponent<UiRect>()!.Pivot = new Vector2(0f, 0.5f);
        FitWithin(caption, 14f);
        var points = Styled("Points", stripe.Transform, "0", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(76f, 86f), 62f, UiPalette.Text, 3f, TextAlign.MiddleRight);
        points.GetComponent<UiRect>()!.Pivot = new Vector2(1f, 0.5f);
        FitWithin(points, 30f);
        var anim = Animate(pill.SceneObject, UiMotions.Pulse(name + " points", "Effect", 1.35f, 0.6f, (UiPalette.Gold, UiPalette.Card)));
        return (points, anim);
    }

    /// <summary>Keeps a one-line text inside its box: it shrinks from its size down to <paramref name="smallest"/> if it must.</summary>
    private static void FitWithin(TextLabel label, float smallest)
    {
        label.MaxFontSize = label.FontSize;
        label.MinFontSize = smallest;
        label.WordWrap = false;
        label.AutoSize = true;
    }

    private sealed record GamePanel(SceneObject Root, StyledTextLabel PlayerName, StyledTextLabel OpponentName);

    /// <summary>The pause button, there from the first moment of the match to the last.</summary>
    private static void BuildPauseButton(Transform root, GameManager manager) =>
        IconButton("Pause", root, UiIcons.Pause, TopLeft, new Vector2(30f, -30f), CornerButton, UiPalette.CardLight, manager.Pause);

    /// <summary>
    /// The in-play panel: who plays whom (a name under each side's pill; in the bonus match under
    /// the diamond count) and the match goal below the names.
    /// </summary>
    private static GamePanel BuildGamePanel(Transform root, GameManager manager, int pointsToWin, bool bonus)
    {
        var panel = Fill("Game panel", root);
        var half = PillWidth / 2f + 12f;
        var playerName = NameTag("Player name", panel.Transform, "You", -half);
        var opponentName = NameTag("Opponent name", panel.Transform, "Rival", half);
        if (!bonus)
        {
            // On a card of its own, so it reads over any crowd.
            var goal = Panel("Goal card", panel.Transform, Top, new Vector2(0f, -184f), new Vector2(200f, 42f), UiPalette.Card, UiSprites.Pill);
            Label("Goal", goal.Transform, $"First to {pointsToWin}", Center, Vector2.Zero, new Vector2(190f, 38f), 26f, UiPalette.Gold);
        }
        return new GamePanel(panel.SceneObject, playerName, opponentName);
    }

    /// <summary>A one-line name as wide as a pill, just under it; a long name shrinks rather than spill over.</summary>
    private static StyledTextLabel NameTag(string name, Transform panel, string text, float x)
    {
        var tag = Styled(name, panel, text, Top, new Vector2(x, -142f), new Vector2(PillWidth, 38f), 28f, UiPalette.Text, 3f);
        FitWithin(tag, 16f);
        return tag;
    }
}
