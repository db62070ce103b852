using System.Numerics;
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Content.Match;

/// <summary>
/// How the match plays: the players' speeds, shot forces, reach and swipe handling, set on the two base
/// character templates. Measured with the autoplay bot so that rallies happen, every kind of decision occurs
/// and either side can win. The values are assigned, not scaled, so applying them again changes nothing.
/// </summary>
public sealed record MatchTuning
{
    public static readonly MatchTuning Standard = new();

    // The user's player.
    public float PlayerSpeed { get; init; } = 2.4f;
    public float PlayerTurnSpeed { get; init; } = 10f;
    public float PlayerReach { get; init; } = 1.8f;

    /// <summary>
    /// A flat shot: met at about shoulder height it clears the net and comes down through the opponent's
    /// reach; met low and late it catches the net or drops short, met high and early it sails long.
    /// </summary>
    public float PlayerForce { get; init; } = 7.0f;
    public float PlayerUpForce { get; init; } = 0.8f;
    public float PlayerAimRange { get; init; } = 2.5f;
    public float PowerBarSpeedMin { get; init; } = 0.9f;
    public float PowerBarSpeedMax { get; init; } = 1.3f;
    public float PowerBarTopSlowdown { get; init; } = 2.5f;
    public float MaxDragSeconds { get; init; } = 0.45f;
    public float DragPixels { get; init; } = 40f;

    /// <summary>
    /// World units of aim per pixel of sideways swipe. Negative: the camera looks down the court toward +z,
    /// where the screen's right is the world's +x, and a swipe to the right should send the ball to the right.
    /// A swipe strikes as soon as it passes <see cref="DragPixels"/>, so that much sideways movement already
    /// aims close to the side of the court: a wide ball is one the opponent cannot reach.
    /// </summary>
    public float SwipeSensitivity { get; init; } = -0.05f;

    // The opponent.
    public float OpponentSpeed { get; init; } = 0.6f;

    /// <summary>
    /// A looping return that comes down through the user's reach for about six tenths of a second and, left
    /// alone, lands inside the user's baseline: when the user meets it decides how high the shot starts.
    /// </summary>
    public float OpponentForce { get; init; } = 4.2f;
    public float OpponentUpForce { get; init; } = 2.8f;
    public float OpponentAimRange { get; init; } = 1.5f;

    /// <summary>The opponent's nerves: on the first court one return in five goes wrong, a third when it has to stretch.</summary>
    public float OpponentErrorChance { get; init; } = 0.2f;
    public float OpponentStretchErrorChance { get; init; } = 0.35f;

    /// <summary>And it gets nervous as a rally goes on: each return it has made in the point adds this much.</summary>
    public float OpponentErrorPerReturn { get; init; } = 0.03f;

    /// <summary>A return gone wrong: low enough to meet the net, hard enough to fly past the baseline, or wide of the sideline.</summary>
    public float OpponentNetUpForceFactor { get; init; } = 0.37f;
    public float OpponentLongForceFactor { get; init; } = 1.3f;
    public float OpponentWideAim { get; init; } = 2.3f;
    public float OpponentUpForceSpread { get; init; } = 0.06f;

    /// <summary>The rival's serves: one first serve in eight and one second serve in twenty-five drops into the net.</summary>
    public float OpponentServeFaultChance { get; init; } = 0.12f;
    public float OpponentSecondServeFaultChance { get; init; } = 0.04f;
    public float OpponentNetServeUpForceFactor { get; init; } = 0.3f;

    /// <summary>
    /// The volume in which the opponent meets the ball: a slab across the court around its body. A ball that
    /// comes down short of it is a winner, one that passes over it is long, and one that passes it out of side
    /// reach lands in or flies out.
    /// </summary>
    public Vector3 OpponentReachCenter { get; init; } = new(0f, 0.675f, -0.55f);
    public Vector3 OpponentReachSize { get; init; } = new(8f, 0.75f, 1.9f);

    /// <summary>How much faster the opponent walks with each step up the tournament.</summary>
    public float OpponentSpeedPerRound { get; init; } = 0.1f;

    /// <summary>How much steadier the opponent's returns get with each step up the tournament.</summary>
    public float OpponentSteadinessPerRound { get; init; } = 0.02f;

    /// <summary>How much further toward the net the opponent's reach extends with each step up the tournament.</summary>
    public float OpponentReachPerRound { get; init; } = 0.08f;

    /// <summary>
    /// This tuning for a court <paramref name="round"/> steps up the tournament: a quicker, steadier opponent that
    /// also meets shorter balls, so fewer of the user's shots fall in front of it.
    /// </summary>
    public MatchTuning ForRound(int round)
    {
        var reach = OpponentReachPerRound * round;
        return this with
        {
            OpponentSpeed = OpponentSpeed + OpponentSpeedPerRound * round,
            OpponentErrorChance = MathF.Max(0f, OpponentErrorChance - OpponentSteadinessPerRound * round),
            OpponentReachCenter = OpponentReachCenter - new Vector3(0f, 0f, reach / 2f),
            OpponentReachSize = OpponentReachSize + new Vector3(0f, 0f, reach),
        };
    }

    public void Apply(SceneObject playerTemplate, SceneObject opponentTemplate)
    {
        ApplyToPlayer(playerTemplate);
        ApplyToOpponent(opponentTemplate);
    }

    public void ApplyToPlayer(SceneObject playerTemplate)
    {
        var p = playerTemplate.GetComponent<Player>();
        if (p != null)
        {
            p.speed = PlayerSpeed;
            p.turnSpeed = PlayerTurnSpeed;
            p.ballRange = PlayerReach;
            p.force = PlayerForce;
            p.upForce = PlayerUpForce;
            p.moveRange = PlayerAimRange;
            p.powerbarSpeedMin = PowerBarSpeedMin;
            p.powerbarSpeedMax = PowerBarSpeedMax;
            p.powerbarMaxSlowdown = PowerBarTopSlowdown;
            p.maxDragTime = MaxDragSeconds;
            p.dragDistance = DragPixels;
            p.swipeSensitivity = SwipeSensitivity;
        }
    }

    public void ApplyToOpponent(SceneObject opponentTemplate)
    {
        var o = opponentTemplate.GetComponent<Opponent>();
        if (o != null)
        {
            o.speed = OpponentSpeed;
            o.force = OpponentForce;
            o.upForce = OpponentUpForce;
            o.moveRange = OpponentAimRange;
            o.errorChance = OpponentErrorChance;
            o.stretchErrorChance = OpponentStretchErrorChance;
            o.errorPerReturn = OpponentErrorPerReturn;
            o.netUpForceFactor = OpponentNetUpForceFactor;
            o.longForceFactor = OpponentLongForceFactor;
            o.wideAim = OpponentWideAim;
            o.upForceSpread = OpponentUpForceSpread;
            o.serveFaultChance = OpponentServeFaultChance;
            o.secondServeFaultChance = OpponentSecondServeFaultChance;
            o.netServeUpForceFactor = OpponentNetServeUpForceFactor;
            o.sideline = Arena.CourtLayout.HalfWidth + Arena.CourtLayout.LineWidth / 2f;
            o.baseline = Arena.CourtLayout.Baseline + Arena.CourtLayout.LineWidth * 0.75f;
            o.ballRadius = BallTemplate.Radius;
            // Turning would swing its reach volume round with it while it walks.
            o.notRotating = true;
            o.followBall = false;
        }
        var reach = opponentTemplate.GetComponent<BoxCollider>();
        if (reach != null)
        {
            reach.Center = OpponentReachCenter;
            reach.Size = OpponentReachSize;
        }
    }
}
