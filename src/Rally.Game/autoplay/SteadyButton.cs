using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Autoplay;

/// <summary>
/// Whether a bot may press a button now, as a person's finger would: the button is on screen, it is the first
/// thing under its centre (nothing covers it, it is not faded out), and it has stood still for a look. A
/// button sliding in or out is left alone until it stops, so a press never lands where it used to be.
/// </summary>
public sealed class SteadyButton
{
    /// <summary>How far, in pixels, a button may drift between two frames and still count as standing still.</summary>
    private const float StillPixels = 0.5f;

    /// <summary>A button fainter than this is taken for one fading in or out, not yet (or no longer) there.</summary>
    private const float MinAlpha = 0.9f;

    private SceneObject? watched;
    private Vector2 lastCentre;
    private int stillFrames;

    /// <summary>
    /// Call every frame while the bot wants to press <paramref name="button"/>; true, with the point to press,
    /// once it has stood still, shown and uncovered, for <paramref name="lookFrames"/> frames.
    /// </summary>
    public bool Ready(EngineHost host, SceneObject? button, int lookFrames, out Vector2 at)
    {
        at = default;
        var rect = button is { ActiveInHierarchy: true } ? button.GetComponent<UiRect>() : null;
        if (rect == null)
        {
            Forget();
            return false;
        }
        var centre = rect.Rect.Center;
        if (button != watched || Vector2.Distance(centre, lastCentre) > StillPixels || !Pressable(host, button!, rect))
        {
            watched = button;
            lastCentre = centre;
            stillFrames = 0;
            return false;
        }
        if (++stillFrames < lookFrames) return false;
        at = centre;
        return true;
    }

    /// <summary>Starts the next look afresh (after a press, or when the bot stops wanting the button).</summary>
    public void Forget()
    {
        watched = null;
        stillFrames = 0;
    }

    private static bool Pressable(EngineHost host, SceneObject button, UiRect rect)
    {
        var screen = host.Input.ScreenSize;
        var r = rect.Rect;
        if (r.X < 0f || r.Y < 0f || r.X + r.Width > screen.X || r.Y + r.Height > screen.Y) return false;
        // The graphic a press there would reach must be the button's, and drawn clearly enough to be seen.
        var hit = host.Ui.Raycast(r.Center);
        if (hit == null || host.Ui.ShownAlpha(hit) < MinAlpha) return false;
        for (var t = hit.SceneObject.Transform; t != null; t = t.Parent)
            if (t.SceneObject == button) return true;
        return false;
    }
}
