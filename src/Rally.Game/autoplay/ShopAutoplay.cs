using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Autoplay;

/// <summary>
/// Shops as the user would, through the pointer alone: it swipes along the row to the last character, buys
/// every one whose price the diamonds on screen cover (trading gems, then coins, for diamond packs when that makes
/// up the difference), then walks back with the arrow to the nearest owned
/// character and presses the select button (the back button when that character is already in use). It reads what the shop shows and never calls into it.
/// Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class ShopAutoplay
{
    /// <summary>The name the shop scene gives its select button, so the bot can find it on screen.</summary>
    public const string SelectButtonName = "Select button";

    /// <summary>The shop's back button, which leaves when the character shown is already the one in use.</summary>
    public const string BackButtonName = "Back button";

    /// <summary>Frames to look at a character (camera arrived) before acting.</summary>
    private const int LookFrames = 6;

    private const int SwipeFrames = 3;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    private bool browsing = true;
    private int settledFrames;
    private int gestureFrame = -1;
    private Vector2 from, to;
    private int gestureLength;

    public ShopAutoplay(EngineHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
    }

    /// <summary>Purchase presses made.</summary>
    public int Purchases { get; private set; }

    /// <summary>True once the select button was pressed.</summary>
    public bool Selected { get; private set; }

    public void Step()
    {
        if (gestureFrame >= 0)
        {
            ContinueGesture();
            return;
        }
        var view = ShopView.Read(host);
        if (!view.Shown)
        {
            // Out of the shop: the next visit browses afresh.
            Selected = false;
            browsing = true;
            return;
        }
        if (Selected || !Settled(view)) return;

        if (browsing)
        {
            if (view.UnlockButton is { } unlock && view.Affordable)
            {
                Purchases++;
                Tap(unlock);
            }
            else if (view.UnlockButton != null && view.AffordableWithPacks && view.PackButton is { } pack)
            {
                Purchases++;
                Tap(pack);
            }
            else if (view.RightButton != null) SwipeToNext();
            else browsing = false;
            return;
        }

        if (view.UnlockButton != null && view.LeftButton is { } left) Tap(left);
        else if ((ShownButton(SelectButtonName) ?? ShownButton(BackButtonName)) is { } leave)
        {
            Selected = true;
            Tap(leave);
        }
    }

    private SceneObject? ShownButton(string name) => host.Scenes.Find(name) is { ActiveInHierarchy: true } button ? button : null;

    /// <summary>The camera has stopped on a character and the bot has looked for a moment.</summary>
    private bool Settled(ShopView view)
    {
        settledFrames = view.CameraStill ? settledFrames + 1 : 0;
        return settledFrames > LookFrames;
    }

    private void Tap(SceneObject button)
    {
        var rect = button.GetComponent<UiRect>();
        var at = rect != null ? rect.Rect.Center : host.Input.ScreenSize * 0.5f;
        Begin(at, at, 1);
    }

    /// <summary>A quick swipe to the left across the middle of the screen shows the next character.</summary>
    private void SwipeToNext()
    {
        var size = host.Input.ScreenSize;
        Begin(new Vector2(size.X * 0.7f, size.Y * 0.55f), new Vector2(size.X * 0.3f, size.Y * 0.55f), SwipeFrames);
    }

    private void Begin(Vector2 start, Vector2 end, int frames)
    {
        from = start;
        to = end;
        gestureLength = frames;
        gestureFrame = 0;
        settledFrames = 0;
        input.PointerDown(start);
    }

    private void ContinueGesture()
    {
        gestureFrame++;
        if (gestureFrame > gestureLength)
        {
            input.PointerUp();
            gestureFrame = -1;
            return;
        }
        input.MovePointer(Vector2.Lerp(from, to, gestureFrame / (float)gestureLength));
    }
}
