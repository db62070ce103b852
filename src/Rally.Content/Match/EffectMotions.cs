/*
 * Builds in code the animator controllers that the ball, the bonus target and the landing marks
 * run. Each method returns a new controller, which a template builder assigns to an Animator.
 * Motions find their objects by child path from the object holding that Animator, an empty path
 * meaning that object itself, so renaming a child in a template means changing the path here too.
 * Colour tracks write through RendererColor.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;

namespace Rally.Content.Match;

/// <summary>Animator controllers of the ball and its effects.</summary>
public static class EffectMotions
{
    /// <summary>A renderer's own material colour (the renderer makes its copy on first use).</summary>
    public static readonly IAnimatedChannel RendererColor = AnimatedChannel.Color<MeshRenderer>(
        r => r.Material?.Color ?? Color.White,
        (r, c) => { if (r.Material is { } m) m.Color = c; });

    /// <summary>The ring around the ball: spins and breathes; bool "Paused" holds it still, larger, in gold.</summary>
    public static AnimatorController BallRing()
    {
        var c = new AnimatorController("Ball ring").AddBool(BallRingParameters.Paused);
        // The last key, 360 degrees, is the same pose as the first and the scale returns to one,
        // so the loop closes without a jump.
        var spin = c.AddState("Spin", new Motion("Spin", 1.2f)
            .Rotation(BallTemplate.DashesPath, (0f, Vector3.Zero), (0.6f, new Vector3(0f, 180f, 0f)), (1.2f, new Vector3(0f, 360f, 0f)))
            .Scale(BallTemplate.DashesPath, KeyInterpolation.Smooth, (0f, Vector3.One), (0.6f, new Vector3(1.15f)), (1.2f, Vector3.One)));
        // Eight dashes sit 45 degrees apart, so 22.5 is half a step; a single key per track makes
        // this a fixed pose.
        var held = c.AddState("Paused", new Motion("Held", 0.1f)
            .Rotation(BallTemplate.DashesPath, (0f, new Vector3(0f, 22.5f, 0f)))
            .Scale(BallTemplate.DashesPath, (0f, new Vector3(1.35f)))
            .Tint(BallTemplate.DashesPath, RendererColor, (0f, new Color(1f, 0.85f, 0.2f, 1f))));
        spin.AddTransition(held, 0.08f).WhenBool(BallRingParameters.Paused, true);
        held.AddTransition(spin, 0.08f).WhenBool(BallRingParameters.Paused, false);
        return c;
    }

    /// <summary>Trigger "Grow": a fire ball swells, overshoots and stays big.</summary>
    public static AnimatorController BallGrow()
    {
        var c = new AnimatorController("Ball").AddTrigger(BallParameters.Grow);
        c.AddState("Normal");
        // Peaks at 1.9 after 0.2 s and settles at 1.5. No transition leads out of this state, so
        // the size holds; the empty path scales the ball's root, and its ring and flames with it.
        var grow = c.AddState("Grow", new Motion("Grow", 0.4f).Scale("", KeyInterpolation.Smooth,
            (0f, Vector3.One), (0.2f, new Vector3(1.9f)), (0.4f, new Vector3(1.5f))), loop: false);
        c.AddAnyStateTransition(grow).WhenTrigger(BallParameters.Grow);
        return c;
    }

    /// <summary>Spreads out and fades away once; the effect's <c>Lifetime</c> removes it afterwards.</summary>
    public static AnimatorController FadeOut(string name, string path, Color color, float seconds, float fromScale, float toScale)
    {
        var c = new AnimatorController(name);
        // For a 1 s fade the mark is fully spread at 0.3 s, keeps its colour until 0.5 s and is
        // transparent at 1 s.
        c.AddState("Fade", new Motion("Fade", seconds)
            .Scale(path, KeyInterpolation.Smooth, (0f, new Vector3(fromScale)), (seconds * 0.3f, new Vector3(toScale)), (seconds, new Vector3(toScale)))
            .Tint(path, RendererColor, (0f, color), (seconds * 0.5f, color), (seconds, color with { A = 0f })), loop: false);
        return c;
    }

    /// <summary>The power-up floats, turns and glows in a slow loop.</summary>
    public static AnimatorController Hover()
    {
        var c = new AnimatorController("Power-up");
        c.AddState("Hover", new Motion("Hover", 1.6f)
            .Position("Orb", KeyInterpolation.Smooth, (0f, Vector3.Zero), (0.8f, new Vector3(0f, 0.08f, 0f)), (1.6f, Vector3.Zero))
            .Rotation("Orb", (0f, Vector3.Zero), (0.8f, new Vector3(0f, 180f, 20f)), (1.6f, new Vector3(0f, 360f, 0f)))
            .Scale("Orb/Shell", KeyInterpolation.Smooth, (0f, Vector3.One), (0.8f, new Vector3(1.12f)), (1.6f, Vector3.One)));
        return c;
    }

    /// <summary>The bonus target: trigger "Hit" shakes it and flashes it.</summary>
    public static AnimatorController TargetHit()
    {
        var c = new AnimatorController("Target").AddTrigger(TargetParameters.Hit);
        var idle = c.AddState("Idle", new Motion("Sway", 2f).Rotation("Face", KeyInterpolation.Smooth,
            (0f, new Vector3(0f, 0f, -4f)), (1f, new Vector3(0f, 0f, 4f)), (2f, new Vector3(0f, 0f, -4f))));
        var hit = c.AddState("Hit", new Motion("Hit", 0.45f)
            .Rotation("Face", (0f, Vector3.Zero), (0.08f, new Vector3(-25f, 0f, 10f)), (0.2f, new Vector3(12f, 0f, -8f)), (0.45f, Vector3.Zero))
            .Scale("Face", KeyInterpolation.Smooth, (0f, Vector3.One), (0.1f, new Vector3(0.8f)), (0.45f, Vector3.One))
            .Tint("Face", RendererColor, (0f, new Color(1f, 1f, 0.5f)), (0.45f, Color.White)), loop: false);
        // A hit during the 0.45 s shake restarts it instead of waiting for it to end.
        c.AddAnyStateTransition(hit).WhenTrigger(TargetParameters.Hit).CanTransitionToSelf = true;
        // Leaves once the shake has played through; the blend covers the step from upright to the
        // sway's first key at -4 degrees.
        hit.AddTransition(idle, 0.1f, exitTime: 1f);
        return c;
    }
}
