using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Results;

/// <summary>
/// The tournament panel shown after a win: the tournament's number and title, then either the bracket
/// (eight players in the first round, four pictures of the semi-finals, two of the final, the user's marker
/// and the three stages it moves between) or, after the third win, the cup with the bonus button.
/// Positions are reference pixels from the screen's centre, y up; the bracket grows upward to the final.
/// </summary>
public static class TournamentPanel
{
    private const float FirstRoundY = -370f, SemiFinalY = -100f, FinalY = 190f;
    private static readonly Vector2 FirstRoundFrame = new(70, 84), SemiFinalFrame = new(128, 154), FinalFrame = new(150, 180);
    // The first round keeps a margin to both screen edges.
    private const float FirstRoundStep = 82f;
    private const float MarkerGap = 24f;
    // Above the semi-finals and the final the tag sits inside the picture's foot, clear of the line below it.
    private const float InsideFoot = 26f;

    public sealed record Built(SceneObject Info, StyledTextLabel Title, TextLabel SmallLabel, CanvasGroup Bracket, CanvasGroup CupGroup,
        Transform Marker, Transform[] Targets, RawImage[] Images, SceneObject BonusButton, TextLabel Prize);

    public static Built Build(Transform canvas, RenderTexture[] pictures, float hintDelaySeconds, Action loadBonus)
    {
        var info = UiKit.Fill("Tournament info", canvas);
        info.WithCanvasGroup();
        UiKit.Animate(info.SceneObject, ResultsMotions.Reveal("Tournament reveal"));
        // Opaque: the dancers and the results behind never show through the bracket or the cup.
        UiKit.Backdrop("Dim", info.Transform, UiPalette.Dim with { A = 1f }, blocksPointer: false);

        var small = UiKit.Label("Tournament number", info.Transform, "Tournament #1", UiKit.Top, new Vector2(0, -118), new Vector2(600, 50), 34, UiPalette.TextSoft);
        var title = UiKit.Styled("Tournament title", info.Transform, "", UiKit.Top, new Vector2(0, -166), new Vector2(700, 96), 64, UiPalette.Text, 4f);
        title.ShadowOffset = new Vector2(0, -7);

        var bracket = UiKit.Fill("Bracket", info.Transform);
        var bracketGroup = bracket.WithCanvasGroup();
        var (images, targets) = Bracket(bracket.Transform, pictures);
        var marker = Marker(bracket.Transform, targets[0]);
        var hint = UiKit.Label("Next match hint", bracket.Transform, "Click to play your next match", UiKit.Bottom, new Vector2(0, 70), new Vector2(640, 56), 34, UiPalette.Text);
        DeviceWordsKit.DeviceWords(hint, "play your next match");
        hint.SceneObject.GetComponent<UiRect>()!.WithCanvasGroup();
        UiKit.Animate(hint.SceneObject, ResultsMotions.DelayedHint("Next match hint", hintDelaySeconds));

        var cupGroup = UiKit.Fill("Cup group", info.Transform).WithCanvasGroup();
        cupGroup.Alpha = 0f;
        var (bonus, prize) = CupAndBonus(cupGroup.Transform, loadBonus);
        return new Built(info.SceneObject, title, small, bracketGroup, cupGroup, marker, targets, images, bonus, prize);
    }

    private static (RawImage[] Images, Transform[] Targets) Bracket(Transform t, RenderTexture[] pictures)
    {
        var firstX = Enumerable.Range(0, 8).Select(i => (i - 3.5f) * FirstRoundStep).ToArray();
        var semiX = Enumerable.Range(0, 4).Select(p => (firstX[2 * p] + firstX[2 * p + 1]) / 2f).ToArray();
        var finalX = new[] { (semiX[0] + semiX[1]) / 2f, (semiX[2] + semiX[3]) / 2f };

        for (var p = 0; p < 4; p++) Join(t, firstX[2 * p], firstX[2 * p + 1], FirstRoundY + FirstRoundFrame.Y / 2, SemiFinalY - SemiFinalFrame.Y / 2);
        for (var p = 0; p < 2; p++) Join(t, semiX[2 * p], semiX[2 * p + 1], SemiFinalY + SemiFinalFrame.Y / 2, FinalY - FinalFrame.Y / 2);

        // The first round is known from the start: every player's picture shows at once.
        for (var slot = 0; slot < 8; slot++)
            Frame(t, $"First round {slot}", new Vector2(firstX[slot], FirstRoundY), FirstRoundFrame, slot == 0).Texture = pictures[slot];

        var images = new RawImage[6];
        for (var i = 0; i < 4; i++) images[i] = Frame(t, $"Semi-final {i}", new Vector2(semiX[i], SemiFinalY), SemiFinalFrame, i == 0);
        for (var i = 0; i < 2; i++) images[4 + i] = Frame(t, $"Final {i}", new Vector2(finalX[i], FinalY), FinalFrame, i == 0);

        UiKit.Styled("Final", t, "FINAL", UiKit.Center, new Vector2(0, FinalY + FinalFrame.Y / 2 + 30), new Vector2(300, 50), 38, UiPalette.Gold, 3f);
        UiKit.Styled("Versus", t, "VS", UiKit.Center, new Vector2(0, FinalY), new Vector2(120, 60), 44, UiPalette.TextSoft, 3f);

        var targets = new[]
        {
            Target(t, "Stage 1", new Vector2(firstX[0], FirstRoundY - FirstRoundFrame.Y / 2 - MarkerGap)),
            Target(t, "Stage 2", new Vector2(semiX[0], SemiFinalY - SemiFinalFrame.Y / 2 + InsideFoot)),
            Target(t, "Stage 3", new Vector2(finalX[0], FinalY - FinalFrame.Y / 2 + InsideFoot)),
        };
        return (images, targets);
    }

    /// <summary>A picture frame; the user's frames have a green edge.</summary>
    private static RawImage Frame(Transform t, string name, Vector2 centre, Vector2 size, bool user)
    {
        var edge = UiKit.Panel(name, t, UiKit.Center, centre, size + new Vector2(10), user ? UiPalette.Good : UiPalette.FrameEdge);
        var picture = UiKit.Group("Picture", edge.Transform, UiKit.Center, Vector2.Zero, size).SceneObject.AddComponent<RawImage>();
        picture.Picture = ResultsArt.Unknown;
        picture.Color = Color.White;
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>The bracket lines from two pictures up to the one their winner reaches.</summary>
    private static void Join(Transform t, float leftX, float rightX, float fromY, float toY)
    {
        var barY = fromY + (toY - fromY) * 0.45f;
        Line(t, new Vector2(leftX, (fromY + barY) / 2), new Vector2(4, barY - fromY + 4));
        Line(t, new Vector2(rightX, (fromY + barY) / 2), new Vector2(4, barY - fromY + 4));
        Line(t, new Vector2((leftX + rightX) / 2, barY), new Vector2(rightX - leftX + 4, 4));
        Line(t, new Vector2((leftX + rightX) / 2, (barY + toY) / 2), new Vector2(4, toY - barY));
    }

    private static void Line(Transform t, Vector2 centre, Vector2 size) =>
        UiKit.Image("Line", t, UiSprites.Block, UiKit.Center, centre, size, UiPalette.BracketLine);

    private static Transform Target(Transform t, string name, Vector2 position) =>
        UiKit.Group(name, t, UiKit.Center, position, new Vector2(10)).Transform;

    /// <summary>The user's marker: a green "YOU" tag under the user's picture, pulsing gently.</summary>
    private static Transform Marker(Transform t, Transform start)
    {
        var tag = UiKit.Panel("Player indicator", t, UiKit.Center, start.SceneObject.GetComponent<UiRect>()!.AnchoredPosition, new Vector2(96, 40), UiPalette.Good, UiSprites.Pill);
        UiKit.Icon("Point", tag.Transform, UiIcons.Play, UiKit.Top, new Vector2(0, 16), 26, UiPalette.Good)
            .Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        UiKit.Label("You", tag.Transform, "YOU", UiKit.Center, Vector2.Zero, new Vector2(96, 40), 26, UiPalette.Outline);
        UiKit.Breathing(tag.SceneObject, UiMotions.Breathe("Marker pulse", 0.08f, 1f));
        return tag.Transform;
    }

    private static (SceneObject Bonus, TextLabel Prize) CupAndBonus(Transform t, Action loadBonus)
    {
        var rays = UiKit.Image("Rays", t, ResultsArt.Rays, UiKit.Center, new Vector2(0, 90), new Vector2(640), UiPalette.Gold with { A = 0.28f });
        UiKit.Animate(rays.SceneObject, ResultsMotions.Spin("Rays", 24f));

        var holder = UiKit.Group("Cup", t, UiKit.Center, new Vector2(0, 90), new Vector2(360, 420));
        holder.SceneObject.AddComponent<Cup>().cups = TrophyArt.Build(holder.Transform);

        UiKit.Styled("Champion", t, "Champion!", UiKit.Center, new Vector2(0, -200), new Vector2(680, 110), 88, UiPalette.Gold, 5f);
        UiKit.Label("Tournament won", t, "You won the tournament", UiKit.Center, new Vector2(0, -262), new Vector2(640, 50), 34, UiPalette.TextSoft, bold: false);
        var prize = UiKit.Styled("Prize", t, "", UiKit.Center, new Vector2(0, -318), new Vector2(680, 56), 38, UiPalette.Gold, 3f);

        var button = UiKit.TextButton("Bonus button", t, "Bonus match", UiIcons.Diamond, UiKit.Center, new Vector2(0, -420), new Vector2(470, 116),
            UiPalette.Ball, loadBonus, UiPalette.BallText, SoundBank.Click);
        UiKit.Breathing(button.SceneObject, UiMotions.Breathe("Bonus pulse", 0.06f, 1.1f));
        return (button.SceneObject, prize);
    }
}
