using System.Numerics;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// Keeps a screen element beside a point in the world as the camera moves, such as the power bar next to its
/// player. The element is anchored at the bottom-left of a canvas that fills the screen.
/// </summary>
public sealed class FollowOnScreen : Component
{
    /// <summary>What to stay beside; the point is this transform's position plus <see cref="worldOffset"/>.</summary>
    public Transform? target;

    public Vector3 worldOffset;

    /// <summary>World units kept clear to the right of the point as the camera sees it (a ring at the feet, say).</summary>
    public float sideClearance;

    /// <summary>Shift from the followed point, in canvas units, so the element sits beside it rather than on it.</summary>
    public Vector2 screenOffset;

    [NotCopied] private UiRect? rect;
    [NotCopied] private Canvas? canvas;

    protected override void OnStart()
    {
        rect = GetComponent<UiRect>();
        canvas = SceneObject.GetComponentInParent<Canvas>();
    }

    protected override void OnLateUpdate()
    {
        var camera = Host.Rendering.MainCamera;
        if (target == null || rect == null || canvas == null || camera == null) return;
        var at = target.Position + worldOffset;
        var p = camera.WorldToScreenPoint(at);
        // Behind the camera there is nothing to stand beside; the element keeps its last place.
        if (p.Z <= 0f) return;
        // The clearance shrinks with distance like everything else at the target's depth.
        var side = MathF.Abs(camera.WorldToScreenPoint(at + camera.Transform.Right * sideClearance).X - p.X);
        rect.AnchoredPosition = new Vector2(p.X + side, p.Y) / canvas.ScaleFactor + screenOffset;
    }
}
