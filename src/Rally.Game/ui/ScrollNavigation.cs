/*
 * Moves a scroll view between equally wide pages: Next and Previous hand a step to MoveBy, which
 * clamps the page index and starts AnimateScroll as a frame-by-frame sequence. The page width is
 * measured once in OnStart, so the content needs its children and its size by then. While
 * isScrolling is set, further steps are dropped, not queued.
 */
using System.Numerics;
using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>Pages a horizontal row of equally wide pages one page at a time, with a short eased scroll.</summary>
public sealed class ScrollNavigation : Behaviour
{
    private const float ScrollSeconds = 0.3f;

    public ScrollView? scrollRect;
    public UiRect? content;
    public int currentIndex;
    [NotCopied] public float scrollItemWidth;
    [NotCopied] public bool isScrolling;

    private int PageCount => content?.Transform.ChildCount ?? 0;
    private float ContentWidth => content?.Size.X ?? 0f;
    private float ViewportWidth => (scrollRect?.Viewport ?? scrollRect?.GetComponent<UiRect>())?.Size.X ?? 0f;

    protected override void OnStart()
    {
        if (PageCount > 0) scrollItemWidth = ContentWidth / PageCount;
    }

    public void Next() => MoveBy(1);

    public void Previous() => MoveBy(-1);

    private void MoveBy(int step)
    {
        if (isScrolling || scrollRect == null || PageCount == 0) return;
        currentIndex = Math.Clamp(currentIndex + step, 0, PageCount - 1);
        // The last page stops at the content's end: with four pages of 300 and a viewport of 500,
        // index 3 gives min(900, 700) = 700.
        var target = MathF.Min(scrollItemWidth * currentIndex, ContentWidth - ViewportWidth);
        StartSequence(AnimateScroll(scrollRect, target));
    }

    private IEnumerator<Wait> AnimateScroll(ScrollView view, float target)
    {
        isScrolling = true;
        var start = view.NormalizedPosition;
        var scrollable = ContentWidth - ViewportWidth;
        // Content that fits the viewport has nothing to scroll, so 0 is used instead of dividing.
        var end = new Vector2(scrollable > 0f ? target / scrollable : 0f, 0f);
        for (var elapsed = 0f; elapsed < ScrollSeconds;)
        {
            elapsed += Time.DeltaTime;
            var t = Math.Clamp(elapsed / ScrollSeconds, 0f, 1f);
            // Eases in and out: t = 0.25 gives 0.156, t = 0.5 gives 0.5.
            var s = 3f * t * t - 2f * t * t * t;
            view.NormalizedPosition = start + (end - start) * s;
            yield return Wait.Frame;
        }
        view.NormalizedPosition = end;
        isScrolling = false;
    }
}
