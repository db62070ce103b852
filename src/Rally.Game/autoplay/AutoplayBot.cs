using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Autoplay;

/// <summary>
/// Plays as the user through one device's own input, as a person would: it watches the screen (the reach ring, the
/// power bar, where the ball is drawn) and presses, drags and releases, with the pointer, the keys or the
/// controller's stick (see <see cref="StrokeHand"/>). It serves at a bar level of its own
/// choosing and swings at every ball the reach ring marks, a person's reaction time after the ring shows and now
/// and then a little later still, with swipes of random length and direction; after a point it taps to skip to
/// the next serve, also a reaction time after the hint shows.
/// It never calls into the game; it only reads what <see cref="MatchView"/> says the screen shows.
/// Call <see cref="Step"/> once before every frame: what it scripts takes effect in that frame's input.
/// </summary>
public sealed class AutoplayBot
{
    /// <summary>Frames the drag of a swipe lasts, from the first move to the last.</summary>
    private const int MinDragFrames = 2, MaxDragFrames = 6;

    /// <summary>Lowest and highest bar level the bot serves at.</summary>
    private const float MinServeLevel = 0.2f, MaxServeLevel = 0.98f;

    /// <summary>A person's reaction time, in game seconds, from something showing to the press.</summary>
    private const float MinReactionSeconds = 0.15f, MaxReactionSeconds = 0.25f;

    /// <summary>Half the time a person waits a little longer for the ball, up to this many seconds more.</summary>
    private const float MaxHesitationSeconds = 0.3f;

    /// <summary>Presses stay inside this share of the screen, away from the corner buttons.</summary>
    private const float ScreenMargin = 0.15f;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    private readonly Random random;
    private readonly StrokeHand hand;

    private Vector2 plannedDirection;
    private int swipeFrame = -1, dragFrames;
    private float serveLevel = -1f;
    private Transform? awaitedBall;
    private float pressAtTime;
    private float skipAtTime = -1f;
    private bool tapping;

    public AutoplayBot(EngineHost host, ScriptedInput input, InputDevice device = InputDevice.Pointer)
    {
        this.host = host;
        this.input = input;
        random = new Random(host.Random.Seed);
        hand = StrokeHand.For(device, host, input);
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
        if (SkipWhenOffered(view)) return;
        if (!view.Shown || !view.Ready || !view.RingShown)
        {
            if (!view.BarShown) serveLevel = -1f;
            awaitedBall = null;
            return;
        }

        if (view.BarShown)
        {
            if (serveLevel < 0f)
            {
                serveLevel = MinServeLevel + (float)random.NextDouble() * (MaxServeLevel - MinServeLevel);
                PlanSwipe();
            }
            if (view.BarLevel < serveLevel) return;
            serveLevel = -1f;
            Serves++;
            BeginSwipe(ClampToPlayArea(view.PlayerOnScreen + new Vector2(0f, 80f)), view, serving: true);
            return;
        }

        var ball = view.ReturnBall;
        if (ball == null) return;
        if (awaitedBall != ball)
        {
            awaitedBall = ball;
            var hesitation = random.Next(2) == 0 ? (float)random.NextDouble() * MaxHesitationSeconds : 0f;
            pressAtTime = host.Time.GameTime + Reaction() + hesitation;
            PlanSwipe();
        }
        if (host.Time.GameTime < pressAtTime) return;
        awaitedBall = null;
        Returns++;
        BeginSwipe(ClampToPlayArea(view.ScreenOf(ball.Position)), view, serving: false);
    }

    private float Reaction() => MinReactionSeconds + (float)random.NextDouble() * (MaxReactionSeconds - MinReactionSeconds);

    /// <summary>Taps the court a reaction time after "tap to continue" shows; true while it is busy with that.</summary>
    private bool SkipWhenOffered(MatchView view)
    {
        if (tapping)
        {
            hand.ReleaseSkip();
            tapping = false;
            return true;
        }
        if (!view.SkipOffered)
        {
            skipAtTime = -1f;
            return false;
        }
        if (skipAtTime < 0f) skipAtTime = host.Time.GameTime + Reaction();
        if (host.Time.GameTime < skipAtTime) return true;
        skipAtTime = -1f;
        tapping = true;
        hand.TapSkip();
        return true;
    }

    /// <summary>Any upward-ish direction; the sideways share decides the aim.</summary>
    private void PlanSwipe()
    {
        var angle = (float)(random.NextDouble() * Math.PI * 0.8 + Math.PI * 0.1);
        plannedDirection = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        hand.Plan(plannedDirection);
    }

    private void BeginSwipe(Vector2 start, MatchView view, bool serving)
    {
        // Long enough to count as a swipe.
        var length = view.SwipePixels * (1.3f + (float)random.NextDouble() * 2.5f) + 10f;
        dragFrames = random.Next(MinDragFrames, MaxDragFrames + 1);
        swipeFrame = 0;
        hand.Press(start, plannedDirection, length, serving);
    }

    private void ContinueSwipe(MatchView view)
    {
        swipeFrame++;
        // The press was not taken (the ball left reach in that very frame): let go and look again.
        var taken = view.Shown && view.Holding;
        if (swipeFrame > dragFrames || !taken)
        {
            hand.Release();
            swipeFrame = -1;
            return;
        }
        hand.Drag(swipeFrame / (float)dragFrames);
    }

    private Vector2 ClampToPlayArea(Vector2 p)
    {
        var size = host.Input.ScreenSize;
        return new Vector2(
            Math.Clamp(p.X, size.X * ScreenMargin, size.X * (1f - ScreenMargin)),
            Math.Clamp(p.Y, size.Y * ScreenMargin, size.Y * (1f - ScreenMargin)));
    }
}
