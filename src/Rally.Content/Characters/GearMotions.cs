using Rally.Engine;
using static Rally.Content.Characters.Keys;
using Rally.Game.Players;

namespace Rally.Content.Characters;

/// <summary>Controllers of the things a player carries around: reach ring, aim arrow, diamond pop, power bar, praise.</summary>
internal static class GearMotions
{
    private const KeyInterpolation Smooth = KeyInterpolation.Smooth;

    /// <summary>Bool "Show": the ring grows in and pulses; hidden it has no size.</summary>
    public static AnimatorController Ring()
    {
        var c = new AnimatorController("Reach ring").AddBool(ReachRingParameters.Show);
        var hidden = c.AddState("Hidden", new Motion("Ring hidden", 0.1f).Scale("", At(0, 0, 0, 0)));
        var shown = c.AddState("Shown", new Motion("Ring pulse", 0.6f).Scale("", Smooth, At(0, 1, 1, 1), At(0.3f, 1.12f, 1, 1.12f), At(0.6f, 1, 1, 1)));
        hidden.AddTransition(shown, 0.1f).WhenBool(ReachRingParameters.Show, true);
        shown.AddTransition(hidden, 0.1f).WhenBool(ReachRingParameters.Show, false);
        return c;
    }

    /// <summary>A trigger that pops the object up for a moment, then hides it again.</summary>
    public static AnimatorController Pop(string name, string trigger, float seconds, bool rise)
    {
        var c = new AnimatorController(name).AddTrigger(trigger);
        var hidden = c.AddState("Hidden", new Motion(name + " hidden", 0.1f).Scale("", At(0, 0, 0, 0)));
        var motion = new Motion(name + " pop", seconds)
            .Scale("", Smooth, At(0, 0, 0, 0), At(0.12f * seconds, 1.2f, 1.2f, 1.2f), At(0.25f * seconds, 1, 1, 1), At(0.8f * seconds, 1, 1, 1), At(seconds, 0, 0, 0));
        if (rise) motion.Position("", Smooth, At(0, 0, 0.9f, 0), At(seconds, 0, 1.4f, 0)).Rotation("", At(0, 0), At(seconds, 0, 540));
        var shown = c.AddState("Play", motion, loop: false);
        c.AddAnyStateTransition(shown).WhenTrigger(trigger).CanTransitionToSelf = true;
        shown.AddTransition(hidden, 0f, exitTime: 1f);
        return c;
    }

    /// <summary>Bool "Show": the praise word pops in with a little overshoot; cleared, it fades away.</summary>
    public static AnimatorController Praise()
    {
        var alpha = AnimatedChannel.Float<CanvasGroup>(g => g.Alpha, (g, v) => g.Alpha = v);
        var c = new AnimatorController("Praise").AddBool(PraiseParameters.Show);
        var hidden = c.AddState("Hidden", new Motion("Praise hidden", 0.1f).Float("", alpha, (0f, 0f)).Scale("", At(0, 1, 1, 1)));
        var shown = c.AddState("Shown", new Motion("Praise pop", 0.3f).Float("", alpha, (0f, 0f), (0.08f, 1f))
            .Scale("", Smooth, At(0, 0.4f, 0.4f, 1), At(0.14f, 1.2f, 1.2f, 1), At(0.3f, 1, 1, 1)), loop: false);
        hidden.AddTransition(shown, 0f).WhenBool(PraiseParameters.Show, true);
        shown.AddTransition(hidden, 0.25f).WhenBool(PraiseParameters.Show, false);
        return c;
    }

    /// <summary>
    /// Bool "Active" fades the power bar in and out; trigger "Max" flashes its fill hot, swells the bar and pops
    /// its "MAX!" caption. While the bar stays in its top band the trigger comes again and again, so the caption
    /// stays up and pulses.
    /// </summary>
    public static AnimatorController PowerBar(string fillPath, string captionPath, Color fill, Color flash)
    {
        var alpha = AnimatedChannel.Float<CanvasGroup>(g => g.Alpha, (g, v) => g.Alpha = v);
        var tint = AnimatedChannel.Color<Image>(i => i.Color, (i, v) => i.Color = v);
        var c = new AnimatorController("Power bar").AddBool(PowerBarParameters.Active).AddTrigger(PowerBarParameters.Max);
        var hidden = c.AddState("Hidden", new Motion("Bar hidden", 0.1f).Float("", alpha, (0f, 0f)).Float(captionPath, alpha, (0f, 0f))
            .Tint(fillPath, tint, (0f, fill)));
        var active = c.AddState("Active", new Motion("Bar shown", 0.1f).Float("", alpha, (0f, 1f)).Float(captionPath, alpha, (0f, 0f))
            .Scale("", At(0, 1, 1, 1)).Tint(fillPath, tint, (0f, fill)));
        var max = c.AddState("Max", new Motion("Bar max", 0.3f).Float("", alpha, (0f, 1f))
            .Float(captionPath, alpha, (0f, 1f))
            .Scale("", Smooth, At(0, 1, 1, 1), At(0.1f, 1.1f, 1.04f, 1), At(0.3f, 1, 1, 1))
            .Scale(captionPath, Smooth, At(0, 1, 1, 1), At(0.1f, 1.25f, 1.25f, 1), At(0.3f, 1, 1, 1))
            .Tint(fillPath, tint, (0f, fill), (0.1f, flash), (0.3f, fill)), loop: false);
        hidden.AddTransition(active, 0.15f).WhenBool(PowerBarParameters.Active, true);
        active.AddTransition(hidden, 0.15f).WhenBool(PowerBarParameters.Active, false);
        c.AddAnyStateTransition(max).WhenTrigger(PowerBarParameters.Max);
        max.AddTransition(active, 0.1f, exitTime: 1f).WhenBool(PowerBarParameters.Active, true);
        max.AddTransition(hidden, 0.15f, exitTime: 1f).WhenBool(PowerBarParameters.Active, false);
        return c;
    }
}
