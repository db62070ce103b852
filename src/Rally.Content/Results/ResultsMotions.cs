using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Results;

/// <summary>The animations of the results screen's headline, panels, hint and cup.</summary>
public static class ResultsMotions
{
    private const float IntroSeconds = 0.45f;

    /// <summary>
    /// The headline, on bool "Won": it drops in, then a win glows gold and bounces with the prize row shown
    /// under it ("Prize"), while a loss cools to blue and sways, the prize row hidden.
    /// </summary>
    public static AnimatorController Title(string name, Color won, Color lost)
    {
        var c = new AnimatorController(name).AddBool(ResultsTitleParameters.Won);
        var intro = c.AddState("Intro", new Motion("Intro", IntroSeconds)
            .Scale("", KeyInterpolation.Smooth, (0f, new Vector3(2.2f)), (IntroSeconds * 0.7f, new Vector3(0.92f)), (IntroSeconds, Vector3.One))
            .Tint("", UiMotions.LabelColor, (0f, won with { A = 0f }), (IntroSeconds * 0.5f, won with { A = 1f }))
            .Float("Prize", UiMotions.Alpha, (0f, 0f)), loop: false);
        var win = c.AddState("Won", new Motion("Won", 1.2f)
            .Scale("", KeyInterpolation.Smooth, (0f, Vector3.One), (0.3f, new Vector3(1.1f)), (0.6f, Vector3.One), (1.2f, Vector3.One))
            .Tint("", UiMotions.LabelColor, (0f, won), (0.6f, new Color(1f, 0.95f, 0.7f)), (1.2f, won))
            .Float("Prize", UiMotions.Alpha, (0f, 1f)));
        var lose = c.AddState("Lost", new Motion("Lost", 3f)
            .Rotation("", KeyInterpolation.Smooth, (0f, Vector3.Zero), (1.5f, new Vector3(0, 0, -4f)), (3f, Vector3.Zero))
            .Tint("", UiMotions.LabelColor, (0f, lost), (3f, lost))
            .Float("Prize", UiMotions.Alpha, (0f, 0f)));
        intro.AddTransition(win, 0.2f, exitTime: 1f).WhenBool(ResultsTitleParameters.Won, true);
        intro.AddTransition(lose, 0.4f, exitTime: 1f).WhenBool(ResultsTitleParameters.Won, false);
        return c;
    }

    /// <summary>
    /// A panel that fades into view when it is switched on and stays. Only its alpha moves: the marker inside
    /// is placed by screen position the moment the panel appears.
    /// </summary>
    public static AnimatorController Reveal(string name)
    {
        var c = new AnimatorController(name);
        var rise = c.AddState("Fade in", new Motion("Fade in", 0.35f).Float("", UiMotions.Alpha, (0f, 0f), (0.35f, 1f)), loop: false);
        var shown = c.AddState("Shown", new Motion("Shown", 0.1f).Float("", UiMotions.Alpha, (0f, 1f)));
        rise.AddTransition(shown, 0f, exitTime: 1f);
        return c;
    }

    /// <summary>A hint that waits unseen for <paramref name="delaySeconds"/>, then fades in and breathes.</summary>
    public static AnimatorController DelayedHint(string name, float delaySeconds)
    {
        var c = new AnimatorController(name);
        var wait = c.AddState("Wait", new Motion("Wait", delaySeconds).Float("", UiMotions.Alpha, (0f, 0f)), loop: false);
        var breathe = c.AddState("Breathe", new Motion("Breathe", 1.2f)
            .Float("", UiMotions.Alpha, KeyInterpolation.Smooth, (0f, 1f), (0.6f, 0.55f), (1.2f, 1f))
            .Scale("", KeyInterpolation.Smooth, (0f, Vector3.One), (0.6f, new Vector3(1.06f)), (1.2f, Vector3.One)));
        wait.AddTransition(breathe, 0.3f, exitTime: 1f);
        return c;
    }

    /// <summary>A slow endless turn about the screen's axis (the rays behind the cup).</summary>
    public static AnimatorController Spin(string name, float secondsPerTurn)
    {
        var c = new AnimatorController(name);
        var third = secondsPerTurn / 3f;
        c.AddState("Spin", new Motion("Spin", secondsPerTurn).Rotation("",
            (0f, Vector3.Zero), (third, new Vector3(0, 0, 120f)), (2f * third, new Vector3(0, 0, 240f)), (secondsPerTurn, new Vector3(0, 0, 360f))));
        return c;
    }
}
