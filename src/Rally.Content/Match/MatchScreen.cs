using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using static Rally.Content.Ui.UiKit;
using Rally.Game.UI;

namespace Rally.Content.Match;

/// <summary>
/// The match's on-screen interface on a 720x1280 portrait canvas: the start panel, the scoreboard, the pause
/// button and panel, both players' names, the switches, the count-down, match point, the swipe hint, the finger trail, the bonus
/// count and pop-up, and the curtain. Built inactive; the match controller switches it on.
/// </summary>
public static partial class MatchScreen
{
    public static MatchScreenParts Build(GameManager manager, int pointsToWin, bool bonus)
    {
        var canvas = FittedCanvas("Match canvas", null, sortOrder: 10);
        var root = canvas.Transform;
        canvas.SceneObject.SetActive(false);

        BuildFingerTrail(root);
        var (startPanel, matchLabel, characterIcon) = BuildStartPanel(root, manager, pointsToWin, bonus);
        var scoreboard = BuildScoreboard(root, bonus);
        var gamePanel = BuildGamePanel(root, manager, pointsToWin, bonus);
        var countDown = BuildCountDown(root);
        var matchPoint = BuildMatchPoint(root);
        var swipeHint = BuildSwipeHint(root);
        var skipHint = BuildSkipHint(root);
        var umpire = BuildUmpireCall(root);
        if (!bonus) BuildDiamondCount(root);
        var (diamondsLabel, diamondsAnim, bonusPopup, bonusPopupLabel) = BuildBonus(root);
        BuildPauseButton(root, manager);
        if (!bonus) BuildInstantReplay(root, manager);
        var (pausePanel, audioLine, vibrateLine) = BuildPausePanel(root, manager);
        var transition = BuildCurtain(root);
        // The keys strike and lean in play; they move a focus only over the pause card and the controls card on it.
        FocusRing.Place(pausePanel.SceneObject, pausePanel.Transform.Find("Controls card")!.SceneObject);

        return new MatchScreenParts
        {
            Canvas = canvas.SceneObject,
            StartPanel = startPanel,
            MatchLabel = matchLabel,
            GamePanel = gamePanel.Root,
            PlayerName = gamePanel.PlayerName,
            OpponentName = gamePanel.OpponentName,
            ScoreTexts = scoreboard.Root,
            PlayerPointsLabel = scoreboard.PlayerPoints,
            OpponentPointsLabel = scoreboard.OpponentPoints,
            PlayerPointsAnim = scoreboard.PlayerAnim,
            OpponentPointsAnim = scoreboard.OpponentAnim,
            CountDown = countDown,
            MatchPoint = matchPoint,
            SwipeLabel = swipeHint,
            SkipHint = skipHint.Hint,
            SkipHintLoud = skipHint.Loud,
            SkipHintQuiet = skipHint.Quiet,
            Umpire = umpire,
            PausePanel = pausePanel,
            AudioLine = audioLine,
            VibrateLine = vibrateLine,
            CharacterAvailableIcon = characterIcon,
            DiamondsLabel = diamondsLabel,
            DiamondLabelAnim = diamondsAnim,
            BonusPopup = bonusPopup,
            BonusPopupLabel = bonusPopupLabel,
            Transition = transition,
        };
    }

    /// <summary>Eight soft dots that follow the finger, each a frame behind the one before.</summary>
    private static void BuildFingerTrail(Transform root)
    {
        var holder = Fill("Finger trail", root);
        var trail = holder.SceneObject.AddComponent<FingerTrail>();
        var dots = new Transform[8];
        for (var i = 0; i < dots.Length; i++)
        {
            var size = 46f - i * 4f;
            var dot = Panel("Trail dot " + i, holder.Transform, BottomLeft, Vector2.Zero, new Vector2(size), new Color(1f, 1f, 1f, 0.75f - i * 0.08f), UiSprites.SoftDot);
            dot.Sliced = false;
            dots[i] = dot.Transform;
        }
        trail.sprites = dots;
    }

    /// <summary>The stored diamonds in the bottom corner, counting up with a pulse when a serve wins one.</summary>
    private static void BuildDiamondCount(Transform root)
    {
        var label = Shop.CurrencyCounter.Diamonds(root, BottomLeft, new Vector2(24f, 24f), new Vector2(170f, 64f));
        var counter = label.Transform.Parent!.SceneObject;
        var display = counter.AddComponent<Rally.Game.Profile.TotalDiamonds>();
        display.label = label;
        display.pulse = Animate(counter, UiMotions.Pulse("Diamond count", MotionTriggers.Play, 1.4f, 0.6f));
    }

    /// <summary>The full-screen cover for scene changes: lifts as the match opens, closes as it ends.</summary>
    private static Animator BuildCurtain(Transform root)
    {
        var cover = Backdrop("Transition", root, new Color(0.03f, 0.04f, 0.1f), blocksPointer: false);
        var rect = cover.GetComponent<UiRect>()!;
        var group = rect.WithCanvasGroup();
        group.BlocksRaycasts = false;
        return Animate(cover.SceneObject, UiMotions.Curtain("Transition", MotionTriggers.Transition));
    }
}
