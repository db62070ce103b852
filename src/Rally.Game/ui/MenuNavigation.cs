using System.Numerics;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Game.UI;

/// <summary>
/// Keyboard focus for the menus: the arrow keys (or the gamepad's direction pad) move it to the nearest control
/// that way, Tab (Shift+Tab) to the next (previous) one in reading order, always among the controls of what is
/// on top (a message box, else the open window); "Submit" presses the focused one. A ring shows the focus while keys are in use; a press of
/// the pointer puts it away, so a mouse click leaves nothing focused that a later Enter would press.
/// </summary>
public sealed class MenuNavigation : Behaviour
{
    /// <summary>The first controller's direction pad: up, right, down, left.</summary>
    public const int PadUp = 10, PadRight = 11, PadDown = 12, PadLeft = 13;

    /// <summary>The controller's right and left shoulder buttons, which step through the controls in reading order.</summary>
    public const int PadNext = 5, PadPrevious = 4;

    /// <summary>Reference pixels the ring stands out around the focused control.</summary>
    public float ringMargin = 8f;

    /// <summary>Heard when the keys move the focus, and when the back key goes back (or asks to leave).</summary>
    public AudioClip? moveSound, backSound;

    /// <summary>The ring, on a canvas of its own above every other (so no window's fade dims it).</summary>
    public UiRect? focusRing;
    [RequiredReference] public Canvas? ringCanvas;

    /// <summary>
    /// Where the keys drive the game under the menus (a match, a race): the panels over it, the only places the keys
    /// move the focus to, and only while one is shown (or a question is). Empty: everywhere.
    /// </summary>
    public SceneObject[] onlyOver = [];

    [NotCopied] private SceneObject? shownPanel;

    [NotCopied] private readonly List<Selectable> all = new();
    [NotCopied] private readonly List<Selectable> candidates = new();
    [NotCopied] private bool usingKeys;

    /// <summary>The ring is placed in screen terms: from the canvas's lower-left corner.</summary>
    protected override void OnStart()
    {
        if (focusRing == null) return;
        focusRing.SetAnchors(Vector2.Zero, Vector2.Zero);
        focusRing.Pivot = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Input.PointerDown) usingKeys = false;
        if (BackKey.WentDown(Input)) UISoundManager.PlayAudioClip(backSound);
        // A key being bound is not a step of the focus.
        if (ControlCapture.IsActive(Host)) return;
        if (!KeysWorkHere())
        {
            // Whatever the keys do on the screen under the panel (a swing's Space), it must not press a button left focused.
            if (Host.Ui.Selected != null) SetFocus(null);
            ShowRing(null);
            return;
        }
        var selected = Host.Ui.Selected;
        var step = ReadStep(out var direction);
        var submitUnfocused = selected == null && step == 0 && direction == Vector2.Zero && Input.GetButtonDown("Submit");
        // While a name is typed the arrows belong to the text; Tab still moves on.
        if (selected?.GetComponent<TextInput>() is { IsFocused: true }) direction = Vector2.Zero;
        if (step == 0 && direction == Vector2.Zero && selected == null && !submitUnfocused)
        {
            ShowRing(null);
            return;
        }

        CollectCandidates();
        // "Submit" with nothing focused over a window (or a panel over play) shows where the keys start, and presses nothing yet.
        if (submitUnfocused)
        {
            if (!HasDefaultChoice() && shownPanel == null)
            {
                ShowRing(null);
                return;
            }
            step = 1;
        }
        var current = IndexOf(selected);
        if (selected != null && current < 0)
        {
            // What was focused is no longer on top (a box opened, the window changed): focus moves to the top with the keys.
            SetFocus(usingKeys && candidates.Count > 0 ? candidates[FirstFocus()] : null);
        }
        else if (selected != null && !usingKeys && selected.GetComponent<TextInput>() == null && selected.GetComponent<Slider>() == null)
        {
            // A control the pointer pressed keeps no hidden focus; a text field keeps it to take the typing, a slider the arrow keys.
            SetFocus(null);
        }

        if (step != 0 || direction != Vector2.Zero)
        {
            usingKeys = true;
            current = IndexOf(Host.Ui.Selected);
            if (candidates.Count > 0)
            {
                var before = Host.Ui.Selected;
                SetFocus(candidates[current < 0 ? FirstFocus() : step != 0 ? Neighbour(current, step) : Nearest(current, direction)]);
                if (Host.Ui.Selected != before) UISoundManager.PlayAudioClip(moveSound);
            }
        }
        ShowRing(usingKeys ? Host.Ui.Selected?.GetComponent<UiRect>() : null);
    }

    private int ReadStep(out Vector2 direction)
    {
        direction = Vector2.Zero;
        // Left and right move a focused slider's value, not the focus.
        var sideways = Host.Ui.Selected?.GetComponent<Slider>() is not { } slider || !slider.IsInteractable();
        if (Input.GetKeyDown(Key.Up) || Input.GetGamepadButtonDown(PadUp)) direction = Vector2.UnitY;
        else if (Input.GetKeyDown(Key.Down) || Input.GetGamepadButtonDown(PadDown)) direction = -Vector2.UnitY;
        else if (sideways && (Input.GetKeyDown(Key.Left) || Input.GetGamepadButtonDown(PadLeft))) direction = -Vector2.UnitX;
        else if (sideways && (Input.GetKeyDown(Key.Right) || Input.GetGamepadButtonDown(PadRight))) direction = Vector2.UnitX;
        // A controller's shoulders step like Tab and Shift+Tab.
        if (Input.GetGamepadButtonDown(PadNext)) return 1;
        if (Input.GetGamepadButtonDown(PadPrevious)) return -1;
        if (!Input.GetKeyDown(Key.Tab)) return 0;
        return Input.GetKey(Key.LeftShift) || Input.GetKey(Key.RightShift) ? -1 : 1;
    }

    private void SetFocus(Selectable? control) => Host.Ui.SetSelected(control?.SceneObject);

    private bool KeysWorkHere()
    {
        shownPanel = null;
        if (onlyOver.Length == 0 || MessageBox.IsOpen) return true;
        foreach (var panel in onlyOver)
            if (panel.ActiveInHierarchy && panel.GetComponent<CanvasGroup>() is not { BlocksRaycasts: false }) shownPanel = panel;
        return shownPanel != null;
    }

    /// <summary>The usable controls of the topmost layer: its canvas, then within it the topmost open window.</summary>
    private void CollectCandidates()
    {
        Scenes.FindObjectsOfType(all);
        candidates.Clear();
        Canvas? top = null;
        foreach (var s in all)
        {
            if (!Usable(s)) continue;
            var canvas = RootCanvas(s);
            if (top == null || (canvas != null && canvas.SortOrder >= top.SortOrder)) top = canvas;
        }
        Window? window = null;
        var windowStart = -1;
        foreach (var s in all)
        {
            if (!Usable(s) || RootCanvas(s) != top) continue;
            var w = s.GetComponentInParent<Window>();
            if (w is WindowShowHide { IsClosing: true }) continue;
            if (shownPanel != null && !Within(s, shownPanel)) continue;
            candidates.Add(s);
            if (w != null && w != window)
            {
                window = w;
                windowStart = candidates.Count - 1;
            }
        }
        // Windows drawn later lie on top; controls before the top window (or in other windows) are under it.
        if (window == null) return;
        for (var i = candidates.Count - 1; i >= 0; i--)
        {
            var w = candidates[i].GetComponentInParent<Window>();
            if (w != window && (w != null || i < windowStart)) candidates.RemoveAt(i);
        }
    }

    // A switch is drawn on a slider nobody may drag, yet keys reach it like a button.
    private static bool Usable(Selectable s) =>
        s.IsActiveAndEnabled && (s.IsInteractable() || s.GetComponent<ToggleSwitch>() is { Available: true }) && s.Navigation != NavigationMode.None && s.GetComponent<UiRect>() is { } r && r.Rect.Width > 0f;

    private static bool Within(Component c, SceneObject panel)
    {
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject == panel) return true;
        return false;
    }

    private static Canvas? RootCanvas(Component c)
    {
        Canvas? root = null;
        for (var t = c.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) root = canvas;
        return root;
    }

    private int IndexOf(SceneObject? o)
    {
        for (var i = 0; i < candidates.Count; i++)
            if (candidates[i].SceneObject == o) return i;
        return -1;
    }

    /// <summary>Where the keys start: the top window's (or message box's) default choice, else the control nearest the middle.</summary>
    private int FirstFocus()
    {
        for (var i = 0; i < candidates.Count; i++)
            if (IsDefaultChoice(candidates[i])) return i;
        return Central();
    }

    private bool HasDefaultChoice()
    {
        foreach (var c in candidates)
            if (IsDefaultChoice(c)) return true;
        return false;
    }

    private static bool IsDefaultChoice(Selectable s) =>
        s == s.GetComponentInParent<Window>()?.DefaultChoice || s == s.GetComponentInParent<MessageBox>()?.CancelButton;

    /// <summary>The control nearest the middle of the screen, where a window's main action sits.</summary>
    private int Central()
    {
        var middle = Input.ScreenSize / 2f;
        var best = 0;
        for (var i = 1; i < candidates.Count; i++)
            if (Vector2.DistanceSquared(Centre(i), middle) < Vector2.DistanceSquared(Centre(best), middle)) best = i;
        return best;
    }

    /// <summary>The next (or previous) control in reading order, wrapping round.</summary>
    private int Neighbour(int current, int step)
    {
        var at = Centre(current);
        var best = -1;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == current) continue;
            var p = Centre(i);
            var after = step > 0 ? ReadsBefore(at, p) : ReadsBefore(p, at);
            if (after && (best < 0 || (step > 0 ? ReadsBefore(p, Centre(best)) : ReadsBefore(Centre(best), p)))) best = i;
        }
        if (best >= 0) return best;
        // Past the end: round to the other end.
        best = current;
        for (var i = 0; i < candidates.Count; i++)
            if (step > 0 ? ReadsBefore(Centre(i), Centre(best)) : ReadsBefore(Centre(best), Centre(i))) best = i;
        return best;
    }

    /// <summary>The closest control that lies that way, favouring ones straight ahead; the current one when none does.</summary>
    private int Nearest(int current, Vector2 direction)
    {
        var at = Centre(current);
        var best = current;
        var bestScore = float.MaxValue;
        for (var i = 0; i < candidates.Count; i++)
        {
            if (i == current) continue;
            var d = Centre(i) - at;
            var ahead = Vector2.Dot(d, direction);
            if (ahead <= 1f) continue;
            var score = ahead + 2f * MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            if (score < bestScore)
            {
                bestScore = score;
                best = i;
            }
        }
        return best;
    }

    private Vector2 Centre(int i) => candidates[i].GetComponent<UiRect>()!.Rect.Center;

    // Screen y grows upwards; controls within a few pixels of height read as one row.
    private static bool ReadsBefore(Vector2 a, Vector2 b) => MathF.Abs(a.Y - b.Y) > 4f ? a.Y > b.Y : a.X < b.X;

    private void ShowRing(UiRect? target)
    {
        if (focusRing == null) return;
        var show = target != null && ringCanvas != null;
        if (focusRing.SceneObject.ActiveSelf != show) focusRing.SceneObject.SetActive(show);
        if (!show) return;
        var scale = MathF.Max(ringCanvas!.ScaleFactor, 1e-3f);
        var r = target!.Rect;
        focusRing.AnchoredPosition = r.Min / scale - new Vector2(ringMargin);
        focusRing.SizeDelta = r.Size / scale + new Vector2(2f * ringMargin);
    }
}
