/*
 * Turns a tween's elapsed fraction into the weight TweenItem.Advance blends start and end with;
 * each curve runs from 0 to 1.
 */
namespace Rally.Engine;

/// <summary>Easing curves: progress 0..1 in, eased progress out (the Back curves overshoot past 0 or 1).</summary>
public static class Easing
{
    private const float Overshoot = 1.70158f;

    public static float Apply(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return t * (2f - t);
            // Two parabolas meet at 0.5: t = 0.25 gives 0.125 and t = 0.75 gives 0.875.
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.OutBack:
                var u = t - 1f;
                // At t = 0.5, u is -0.5 and the result about 1.088, already past the target.
                return 1f + u * u * ((Overshoot + 1f) * u + Overshoot);
            case Ease.InBack: return t * t * ((Overshoot + 1f) * t - Overshoot);
            case Ease.OutCubic:
                var v = 1f - t;
                return 1f - v * v * v;
            case Ease.InOutSine: return 0.5f * (1f - MathF.Cos(MathF.PI * t));
            default: return t;
        }
    }
}
