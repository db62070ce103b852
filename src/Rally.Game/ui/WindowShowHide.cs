using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>
/// A window that fades in when opened and switches off a moment after closing, with a clip at each.
/// Waits and the fade follow real time, so windows work while the game is paused.
/// </summary>
public class WindowShowHide : Window
{
    // Opacity gained per real second as a window fades in: half a second, or a sixth under reduced motion.
    private const float FadeRate = 2f, FadeRateReduced = 6f;

    public float DellayFirstShow = 0.3f;
    public float DellayToDesableGO = 0.3f;
    public AudioClip? ShowClip;
    public AudioClip? HideClip;

    /// <summary>True once the first-opening wait has passed; later openings fade in at once.</summary>
    [NotCopied] public bool IsInitialized;

    /// <summary>True from <see cref="Close"/> until the window switches off: it is on its way out.</summary>
    public bool IsClosing { get; private set; }

    [NotCopied] private Sequence? running;
    [NotCopied] private CanvasGroup? canvasGroup;

    private CanvasGroup? Group
    {
        get
        {
            if (!canvasGroup.IsAlive()) canvasGroup = GetComponent<CanvasGroup>();
            return canvasGroup;
        }
    }

    public override void Open()
    {
        SceneObject.SetActive(true);
        StopRunning();
        SetClosing(false);
        running = StartSequence(DoShowAnimation());
    }

    public override void Close()
    {
        StopRunning();
        // An inactive window has nothing to hide.
        if (!SceneObject.ActiveInHierarchy) return;
        SetClosing(true);
        running = StartSequence(DoHideAnimation());
    }

    /// <summary>A window on its way out no longer takes the pointer, so taps reach the window opening under it.</summary>
    private void SetClosing(bool closing)
    {
        IsClosing = closing;
        var group = Group;
        if (group == null) return;
        group.Interactable = !closing;
        group.BlocksRaycasts = !closing;
    }

    private void StopRunning()
    {
        if (running is { IsRunning: true }) StopSequence(running);
        running = null;
    }

    private IEnumerator<Wait> DoShowAnimation()
    {
        // The window comes in from transparent, before its first drawn frame: never opaque, then gone, then fading.
        var group = Group;
        if (group != null) group.Alpha = 0f;
        if (!IsInitialized)
        {
            yield return Wait.RealSeconds(DellayFirstShow);
            IsInitialized = true;
        }
        if (group != null)
        {
            var level = 0f;
            do
            {
                level += (AccessOptions.ReducedMotion ? FadeRateReduced : FadeRate) * Time.UnscaledDeltaTime;
                group.Alpha = level;
                yield return Wait.Frame;
            } while (level < 1f);
        }
        UISoundManager.PlayAudioClip(ShowClip);
        running = null;
    }

    private IEnumerator<Wait> DoHideAnimation()
    {
        UISoundManager.PlayAudioClip(HideClip);
        yield return Wait.RealSeconds(DellayToDesableGO);
        running = null;
        SetClosing(false);
        SceneObject.SetActive(false);
    }
}
