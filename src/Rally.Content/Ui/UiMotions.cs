using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// Animator controllers for interface elements: show and hide on a bool, a pulse on a trigger, a banner that
/// pops in and fades out, a one-way hide, and a full-screen curtain. Each animates the element it sits on
/// (its canvas group's alpha and raycasts, its scale, a graphic's colour).
/// </summary>
public static class UiMotions
{
    public static readonly IAnimatedChannel Alpha = AnimatedChannel.Float<CanvasGroup>(g => g.Alpha, (g, v) => g.Alpha = v);

    /// <summary>Whether the group takes the pointer: on above one half, so a cross-fade switches it once.</summary>
    public static readonly IAnimatedChannel TakesPointer = AnimatedChannel.Float<CanvasGroup>(
        g => g.BlocksRaycasts ? 1f : 0f,
        (g, v) =>
        {
            var on = v > 0.5f;
            g.BlocksRaycasts = on;
            g.Interactable = on;
        });

    public static readonly IAnimatedChannel ImageColor = AnimatedChannel.Color<Image>(i => i.Color, (i, c) => i.Color = c);
    public static readonly IAnimatedChannel LabelColor = AnimatedChannel.Color<TextLabel>(l => l.Color, (l, c) => l.Color = c);
    public static readonly IAnimatedChannel AnchoredPosition = AnimatedChannel.Vector<UiRect>(
        r => new Vector3(r.AnchoredPosition, 0f), (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y));

    /// <summary>Bool <paramref name="boolName"/>: false fades the element out and lets the pointer through; true pops it in.</summary>
    public static AnimatorController Toggle(string name, string boolName, float seconds = 0.25f, float hiddenScale = 0.85f)
    {
        var c = new AnimatorController(name).AddBool(boolName);
        var hidden = c.AddState("Hidden", new Motion("Hidden", 0.1f)
            .Float("", Alpha, (0f, 0f)).Float("", TakesPointer, KeyInterpolation.Step, (0f, 0f))
            .Scale("", (0f, new Vector3(hiddenScale))));
        var shown = c.AddState("Shown", new Motion("Shown", 0.1f)
            .Float("", Alpha, (0f, 1f)).Float("", TakesPointer, KeyInterpolation.Step, (0f, 1f))
            .Scale("", (0f, Vector3.One)));
        hidden.AddTransition(shown, seconds).WhenBool(boolName, true);
        shown.AddTransition(hidden, seconds).WhenBool(boolName, false);
        return c;
    }

    /// <summary>Trigger: the element swells (and its image flashes a colour), then settles back.</summary>
    public static AnimatorController Pulse(string name, string trigger, float peakScale = 1.4f, float seconds = 0.45f, (Color From, Color To)? tint = null, string imagePath = "")
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        var idle = c.AddState("Idle");
        var motion = new Motion("Pulse", seconds).Scale("", KeyInterpolation.Smooth,
            (0f, Vector3.One), (seconds * 0.3f, new Vector3(peakScale)), (seconds * 0.6f, new Vector3(0.95f)), (seconds, Vector3.One));
        if (tint is { } t) motion.Tint(imagePath, ImageColor, (0f, t.From), (seconds * 0.3f, t.From), (seconds, t.To));
        var pulse = c.AddState("Pulse", motion, loop: false);
        c.AddAnyStateTransition(pulse).WhenTrigger(trigger).CanTransitionToSelf = true;
        pulse.AddTransition(idle, 0.05f, exitTime: 1f);
        return c;
    }

    /// <summary>Trigger: hidden element pops in, stays <paramref name="holdSeconds"/>, and fades out again.</summary>
    public static AnimatorController Banner(string name, string trigger, float holdSeconds)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        var hidden = c.AddState("Hidden", new Motion("Hidden", 0.1f).Float("", Alpha, (0f, 0f)).Scale("", (0f, Vector3.Zero)));
        var end = 0.3f + holdSeconds + 0.3f;
        var show = c.AddState("Show", new Motion("Show", end)
            .Float("", Alpha, (0f, 0f), (0.15f, 1f), (0.3f + holdSeconds, 1f), (end, 0f))
            .Scale("", KeyInterpolation.Smooth, (0f, new Vector3(0.3f)), (0.2f, new Vector3(1.15f)), (0.3f, Vector3.One),
                (0.3f + holdSeconds, Vector3.One), (end, new Vector3(1.1f))), loop: false);
        c.AddAnyStateTransition(show).WhenTrigger(trigger).CanTransitionToSelf = true;
        show.AddTransition(hidden, 0f, exitTime: 1f);
        return c;
    }

    /// <summary>Trigger: the shown element slides up by <paramref name="rise"/> pixels while it fades, and stays away.</summary>
    public static AnimatorController HideOnce(string name, string trigger, Vector2 anchoredPosition, float rise)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        c.AddState("Shown", new Motion("Shown", 0.1f).Float("", Alpha, (0f, 1f)).Float("", TakesPointer, KeyInterpolation.Step, (0f, 1f)));
        var gone = c.AddState("Hidden", new Motion("Hide", 0.35f)
            .Float("", Alpha, (0f, 1f), (0.35f, 0f))
            .Float("", TakesPointer, KeyInterpolation.Step, (0f, 0f))
            .Track("", AnchoredPosition,
                new Keyframe(0f, new Vector4(anchoredPosition, 0f, 0f), KeyInterpolation.Smooth),
                new Keyframe(0.35f, new Vector4(anchoredPosition + new Vector2(0f, rise), 0f, 0f), KeyInterpolation.Smooth)), loop: false);
        c.AddAnyStateTransition(gone).WhenTrigger(trigger);
        return c;
    }

    /// <summary>
    /// A full-screen cover: it lifts when the scene starts; the trigger draws it closed again (and it stays
    /// closed, the next scene is on its way).
    /// </summary>
    public static AnimatorController Curtain(string name, string trigger, float seconds = 0.25f)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        var reveal = c.AddState("Reveal", new Motion("Reveal", 0.5f).Float("", Alpha, (0f, 1f), (0.5f, 0f)), loop: false);
        var open = c.AddState("Open", new Motion("Open", 0.1f).Float("", Alpha, (0f, 0f)));
        var close = c.AddState("Close", new Motion("Close", seconds).Float("", Alpha, (0f, 0f), (seconds, 1f)), loop: false);
        reveal.AddTransition(open, 0f, exitTime: 1f);
        c.AddAnyStateTransition(close).WhenTrigger(trigger);
        c.DefaultState = reveal;
        return c;
    }

    /// <summary>A slow breathing loop for an element that asks to be tapped (a badge, a hint).</summary>
    public static AnimatorController Breathe(string name, float amount = 0.12f, float seconds = 0.9f)
    {
        var c = new AnimatorController(name);
        c.AddState("Breathe", new Motion("Breathe", seconds).Scale("", KeyInterpolation.Smooth,
            (0f, Vector3.One), (seconds / 2f, new Vector3(1f + amount)), (seconds, Vector3.One)));
        return c;
    }
}
