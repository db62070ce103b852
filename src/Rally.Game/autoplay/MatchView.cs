using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Game.Autoplay;

/// <summary>
/// What the match screen shows the user, read once per bot step: the reach ring, the power bar and its level,
/// where the ball and the player are drawn, and whether the ball now flying is one the rival struck. It is the
/// bots' only way into a match, so what a bot may know is written down here and nowhere else.
/// </summary>
public readonly struct MatchView
{
    private readonly Player? player;
    private readonly GameManager? manager;
    private readonly EngineHost host;

    private MatchView(EngineHost host, Player? player, GameManager? manager)
    {
        this.host = host;
        this.player = player;
        this.manager = manager;
    }

    public static MatchView Read(EngineHost host) =>
        new(host, host.Scenes.FindObjectOfType<Player>(), host.Scenes.FindObjectOfType<GameManager>());

    /// <summary>A match court is on screen.</summary>
    public bool Shown => player != null;

    /// <summary>The reach ring under the player shows: the ball can be struck now.</summary>
    public bool RingShown => player?.rangeCircle != null && player.rangeCircle.GetBool(ReachRingParameters.Show);

    /// <summary>The power bar beside the player is up: the next stroke is a serve.</summary>
    public bool BarShown => player?.indicator != null && player.indicator.GetBool(PowerBarParameters.Active);

    /// <summary>How full the power bar is drawn, 0..1.</summary>
    public float BarLevel => player?.indicatorFill?.FillAmount ?? 0f;

    /// <summary>
    /// The player is ready for a stroke: the aim arrow of the last one has gone. While it is drawn the player is
    /// in the follow-through, when the game lets a touch pass.
    /// </summary>
    public bool Ready => player != null && !ArrowShown;

    /// <summary>The aim arrow at the player's feet, popped at every stroke, is drawn (its scale is above nothing).</summary>
    private bool ArrowShown => player?.playerArrow != null && player.playerArrow.Transform.LocalScale.X > 0f;

    /// <summary>"Click to continue" shows: a tap now skips the after-point scene or the count-down.</summary>
    public bool SkipOffered => manager?.skipHint != null && manager.skipHint.ActiveInHierarchy;

    /// <summary>A question (a message box) stands in front of the match.</summary>
    public bool QuestionShown => host.Scenes.FindObjectOfType<MessageBox>() != null;

    /// <summary>The pause card shows: the match stands still until its resume button is pressed.</summary>
    public bool PauseShown => manager?.pausePanel != null && manager.pausePanel.GetBool(PausePanelParameters.Show);

    /// <summary>
    /// The user's press was taken and waits for the swipe, or already made the stroke: the reach ring stays up
    /// under the held press (the ball waits for the swing), and the aim arrow pops once the stroke is made.
    /// </summary>
    public bool Holding => player != null && (RingShown || ArrowShown);

    /// <summary>
    /// The ball when it flies toward the user (the rival struck it last) or hangs still under the user's press;
    /// null when there is none or it is flying away.
    /// </summary>
    public Transform? ReturnBall
    {
        get
        {
            var ball = player?.ball;
            if (!ball.IsAlive()) return null;
            // Only a match ball is one to return; its motion is what the screen shows of whose shot it is.
            var body = ball!.SceneObject.GetComponent<RigidBody>();
            if (body == null || ball.SceneObject.GetComponent<Ball>() == null) return null;
            return body.IsKinematic || body.Velocity.Z < 0f ? ball : null;
        }
    }

    /// <summary>How far a swipe must travel, in pixels, before the game takes it for a stroke.</summary>
    public float SwipePixels => player?.dragDistance ?? 0f;

    /// <summary>Where the player stands on screen.</summary>
    public Vector2 PlayerOnScreen => ScreenOf(player!.Transform.Position);

    /// <summary>Where a point of the court is drawn, or the screen's centre when it is behind the camera.</summary>
    public Vector2 ScreenOf(Vector3 world)
    {
        var camera = host.Rendering.MainCamera;
        if (camera == null) return host.Input.ScreenSize * 0.5f;
        var p = camera.WorldToScreenPoint(world);
        return p.Z > 0f ? new Vector2(p.X, p.Y) : host.Input.ScreenSize * 0.5f;
    }
}
