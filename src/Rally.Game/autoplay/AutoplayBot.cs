using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Autoplay;

/// <summary>
/// Plays as the user through the pointer alone, as a person would: it watches the screen (the reach ring, the
/// power bar, where the ball is drawn) and presses, drags and releases. It serves at a bar level of its own
/// choosing and swings at every ball the reach ring marks, at a moment of its own while the ring shows (early
/// and high or late and low, as a person would be), with swipes of random length and direction.
/// It never calls into the game; it only reads what <see cref="MatchView"/> says the screen shows.
/// Call <see cref="Step"/> once before every frame: what it scripts takes effect in that frame's input.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Frames the drag of a swipe lasts, from the first move to the last.</summary>
    private const int MinDragFrames = 2, MaxDragFrames = 6;

    /// <summary>Lowest and highest bar level the bot serves at.</summary>
    private const float MinServeLevel = 0.2f, MaxServeLevel = 0.98f;

    /// <summary>
    /// Longest wait, in game seconds, from the ring showing to the press: about as long as a return stays in
    /// reach, so the bot meets the ball anywhere from high and early to low and late.
    /// </summary>
    private const float MaxReactionSeconds = 0.24f;

    /// <summary>Presses stay inside this share of the screen, away from the corner buttons.</summary>
    private const float ScreenMargin = 0.15f;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    private readonly Random random;

    private Vector2 pressAt, releaseAt;
    private int swipeFrame = -1, dragFrames;
    private float serveLevel = -1f;
    private Transform? awaitedBall;
    private float pressAtTime;

    public AutoplayBot(EngineHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
        random = new Random(host.Random.Seed);
    }

    /// <summary>Serve swipes started.</summary>
    public int Serves { get; private set; }

    /// <summary>Rally swipes started.</summary>
    public int Returns { get; private set; }

    public void Step()
    {
        var view = MatchView.Read(host);
        if (swipeFrame >= 0)
        {
            ContinueSwipe(view);
            return;
        }
        if (!view.Shown || !view.Ready || !view.RingShown)
        {
            if (!view.BarShown) serveLevel = -1f;
            awaitedBall = null;
            return;
        }

        if (view.BarShown)
        {
            if (serveLevel < 0f) serveLevel = MinServeLevel + (float)random.NextDouble() * (MaxServeLevel - MinServeLevel);
            if (view.BarLevel < serveLevel) return;
            serveLevel = -1f;
            Serves++;
            BeginSwipe(ClampToPlayArea(view.PlayerOnScreen + new Vector2(0f, 80f)), view);
            return;
        }

        var ball = view.ReturnBall;
        if (ball == null) return;
        if (awaitedBall != ball)
        {
            awaitedBall = ball;
            pressAtTime = host.Time.GameTime + (float)random.NextDouble() * MaxReactionSeconds;
        }
        if (host.Time.GameTime < pressAtTime) return;
        awaitedBall = null;
        Returns++;
        BeginSwipe(ClampToPlayArea(view.ScreenOf(ball.Position)), view);
    }

    private void BeginSwipe(Vector2 start, MatchView view)
    {
        // Long enough to count as a swipe, in any upward-ish direction; the sideways share decides the aim.
        var angle = (float)(random.NextDouble() * Math.PI * 0.8 + Math.PI * 0.1);
        var length = view.SwipePixels * (1.3f + (float)random.NextDouble() * 2.5f) + 10f;
        pressAt = start;
        releaseAt = start + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
        dragFrames = random.Next(MinDragFrames, MaxDragFrames + 1);
        swipeFrame = 0;
        input.PointerDown(pressAt);
    }

    private void ContinueSwipe(MatchView view)
    {
        swipeFrame++;
        // The press was not taken (the ball left reach in that very frame): let go and look again.
        var taken = view.Shown && (view.Holding || !view.Ready);
        if (swipeFrame > dragFrames || !taken)
        {
            input.PointerUp();
            swipeFrame = -1;
            return;
        }
        input.MovePointer(Vector2.Lerp(pressAt, releaseAt, swipeFrame / (float)dragFrames));
    }

    private Vector2 ClampToPlayArea(Vector2 p)
    {
        var size = host.Input.ScreenSize;
        return new Vector2(
            Math.Clamp(p.X, size.X * ScreenMargin, size.X * (1f - ScreenMargin)),
            Math.Clamp(p.Y, size.Y * ScreenMargin, size.Y * (1f - ScreenMargin)));
    }
}
