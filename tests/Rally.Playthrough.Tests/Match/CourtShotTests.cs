using System.Numerics;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Players;

namespace Rally.Playthrough.Tests.Match;

/// <summary>
/// Balls in play on the real court with the real tuning: how high a rally ball is met and how far the swipe
/// goes sideways decide whether it ends in the net, is returned, wins the point or goes out.
/// </summary>
public sealed class CourtShotTests
{
    private const int FrameCap = 60 * 4;

    [Theory]
    [InlineData(0.35f, -2.6f, 0f, "Net, opponent's point")]   // met low and late: into the net
    [InlineData(0.45f, -2.6f, 0f, "Court, user's point")]     // met low but over the tape: drops short of the opponent
    [InlineData(1.0f, -2.6f, 0f, "returned")]                 // met at a good height down the middle
    [InlineData(1.0f, -2.6f, 70f, "Out, opponent's point")]   // the same ball swiped flat out sideways: wide of the line
    [InlineData(1.8f, -1.4f, 0f, "Out, opponent's point")]   // met high and early: long
    public void A_swiped_rally_ball_is_judged_by_where_it_was_met_and_where_it_was_aimed(float height, float depth, float sideways, string expected)
    {
        using var court = new Court();
        var ball = court.HangBall(new Vector3(court.Player.Transform.Position.X, height, depth));
        court.Session.RunHeadless(2);
        Assert.True(court.Player.rangeCircle!.GetBool(ReachRingParameters.Show));

        var at = court.Host.Input.ScreenSize * 0.5f;
        court.Input.PointerDown(at);
        court.Session.RunHeadless(1);
        court.Input.MovePointer(at + new Vector2(sideways, -60f));
        court.Session.RunHeadless(1);
        court.Input.PointerUp();
        Assert.True(ball.playerHit);

        Assert.Equal(expected, court.Outcome(ball));
    }

    [Theory]
    [InlineData(1.76f, 2f, true, "Court, user's point")]        // on the opponent's sideline: in
    [InlineData(1.79f, 2f, true, "Out, opponent's point")]      // just wide of it
    [InlineData(1.6f, 3.77f, true, "Court, user's point")]      // on the opponent's baseline, out of its reach
    [InlineData(1.6f, 3.80f, true, "Out, opponent's point")]    // just beyond it
    [InlineData(-1.76f, -3f, false, "Court, opponent's point")] // on the user's sideline
    [InlineData(-1.79f, -3f, false, "Out, user's point")]       // just wide of it: the rival's error
    [InlineData(-0.5f, -3.77f, false, "Court, opponent's point")]
    [InlineData(-0.5f, -3.80f, false, "Out, user's point")]
    public void A_ball_on_a_line_is_in_and_one_just_beyond_it_is_out(float x, float z, bool userTouchedLast, string expected)
    {
        using var court = new Court();
        var ball = court.HangBall(new Vector3(x, 0.5f, z));
        ball.playerHit = userTouchedLast;
        court.Player.Enabled = false;
        ball.rb!.IsKinematic = false;
        ball.rb.Velocity = new Vector3(0f, -2f, 0f);

        Assert.Equal(expected, court.Outcome(ball));
    }

    [Theory]
    [InlineData(true, "Net, opponent's point")]
    [InlineData(false, "Court, opponent's point")]
    public void A_ball_that_comes_down_between_the_users_court_and_the_net_is_judged_by_where_it_runs_on(bool userTouchedLast, string expected)
    {
        using var court = new Court();
        var ball = court.HangBall(new Vector3(0.5f, 0.3f, -1f));
        ball.playerHit = userTouchedLast;
        ball.rb!.IsKinematic = false;
        ball.rb.Velocity = new Vector3(0f, -2f, userTouchedLast ? 6f : -6f);

        Assert.Equal(expected, court.Outcome(ball));
    }

    /// <summary>"Game scene" at its start, the user's serve skipped, with a scripted pointer.</summary>
    private sealed class Court : IDisposable
    {
        private readonly TempDataDir dir = new();
        private string? decided;

        public Court()
        {
            Session = Sessions.Start(dir.Path, "Game scene");
            Host.Input.Source = Input;
            Session.RunHeadless(2);
            Manager = Host.Scenes.FindObjectOfType<GameManager>()!;
            Player = Host.Scenes.FindObjectOfType<Player>()!;
            Manager.PointDecided += o => decided ??= $"{o.Reason}, {(o.UserWon ? "user" : "opponent")}'s point";
        }

        public GameSession Session { get; }
        public EngineHost Host => Session.Host;
        public ScriptedInput Input { get; } = new();
        public GameManager Manager { get; }
        public Player Player { get; }

        /// <summary>A live ball of the opponent's, held still at <paramref name="position"/>.</summary>
        public Ball HangBall(Vector3 position)
        {
            Player.showBar = false;
            Manager.Serve();
            var ball = Manager.ballScript!;
            ball.rb!.IsKinematic = true;
            ball.rb.Position = position;
            return ball;
        }

        /// <summary>What became of the ball: the decided point, or "returned" once the opponent played it back.</summary>
        public string Outcome(Ball ball)
        {
            var hitBy = ball.playerHit;
            for (var frame = 0; frame < FrameCap && decided == null && ball.IsAlive() && ball.playerHit == hitBy; frame++) Session.RunHeadless(1);
            return decided ?? (ball.IsAlive() && hitBy && !ball.playerHit ? "returned" : "nothing");
        }

        public void Dispose()
        {
            Session.Dispose();
            dir.Dispose();
        }
    }
}
