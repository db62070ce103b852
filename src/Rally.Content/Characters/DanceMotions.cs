/*
 * Builds the moves for figures that are not in play from keyed tracks, one for each joint
 * property: At takes a time in seconds and Euler degrees, HipsAt a time and an offset.
 * CharacterControllers turns the results into animator states, and the order of its arguments, not
 * the order here, decides which "Type" number plays which move. A track with a single key holds
 * that pose throughout. In the others the last key falls on the move's length and repeats the
 * first pose, or a full turn of it, so a loop closes without a jump.
 */
using Rally.Engine;
using static Rally.Content.Characters.BodyPaths;
using static Rally.Content.Characters.Keys;

namespace Rally.Content.Characters;

/// <summary>The results scene's moves: a disappointed stand (0) and seven dances (1-7); the cut scene's cheers.</summary>
internal static class DanceMotions
{
    private const KeyInterpolation Smooth = KeyInterpolation.Smooth;

    /// <summary>
    /// The head swings from -12 to 12 degrees and back once in 2 seconds, a slow shake, while the
    /// spine sags from 22 to 26 on the same keys.
    /// </summary>
    public static Motion Disappointed() => new Motion("Disappointed", 2f)
        .Position(Hips, HipsAt(0, -0.02f))
        .Rotation(Spine, Smooth, At(0, 22), At(1f, 26), At(2f, 22))
        .Rotation(Head, Smooth, At(0, 30, -12), At(1f, 34, 12), At(2f, 30, -12))
        .Rotation(ShoulderL, At(0, 5, 0, -4)).Rotation(ShoulderR, At(0, 5, 0, 4))
        .Rotation(ForearmR, At(0, -10)).Rotation(Racket, At(0, -10));

    /// <summary>
    /// Hips and knees share their keys: at 0.3 seconds the hips are highest and the knees nearly
    /// straight, at the ends the body is low with knees bent to 35. Retiming one without the other
    /// breaks the push-off.
    /// </summary>
    public static Motion ArmsUpJump() => new Motion("Arms up", 0.6f)
        .Position(Hips, Smooth, HipsAt(0, -0.04f), HipsAt(0.3f, 0.12f), HipsAt(0.6f, -0.04f))
        .Rotation(ShoulderL, Smooth, At(0, 0, 0, -165), At(0.3f, 0, 0, -150), At(0.6f, 0, 0, -165))
        .Rotation(ShoulderR, Smooth, At(0, 0, 0, 165), At(0.3f, 0, 0, 150), At(0.6f, 0, 0, 165))
        .Rotation(KneeL, Smooth, At(0, 35), At(0.3f, 5), At(0.6f, 35))
        .Rotation(KneeR, Smooth, At(0, 35), At(0.3f, 5), At(0.6f, 35));

    /// <summary>
    /// The spine hangs from the hips, so their rolls add up: 10 and -16 leave the torso leaning -6,
    /// against the hips.
    /// </summary>
    public static Motion HipSway() => new Motion("Hip sway", 1f)
        .Position(Hips, Smooth, HipsAt(0, -0.02f, -0.06f), HipsAt(0.5f, -0.02f, 0.06f), HipsAt(1f, -0.02f, -0.06f))
        .Rotation(Hips, Smooth, At(0, 0, 0, 10), At(0.5f, 0, 0, -10), At(1f, 0, 0, 10))
        .Rotation(Spine, Smooth, At(0, 0, 0, -16), At(0.5f, 0, 0, 16), At(1f, 0, 0, -16))
        .Rotation(ShoulderL, Smooth, At(0, 0, 0, -60), At(0.5f, 0, 0, -110), At(1f, 0, 0, -60))
        .Rotation(ShoulderR, Smooth, At(0, 0, 0, 110), At(0.5f, 0, 0, 60), At(1f, 0, 0, 110))
        .Rotation(ForearmL, At(0, 0, 0, -40)).Rotation(ForearmR, At(0, 0, 0, 40));

    /// <summary>
    /// 0 and 360 degrees are the same facing, so the turn repeats seamlessly, at an average of 300
    /// degrees a second.
    /// </summary>
    public static Motion Spin() => new Motion("Spin", 1.2f)
        .Rotation(Hips, At(0, 0), At(1.2f, 0, 360))
        .Rotation(ShoulderL, At(0, 0, 0, -90)).Rotation(ShoulderR, At(0, 0, 0, 90))
        .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.6f, 0.05f), HipsAt(1.2f, 0));

    public static Motion FistPump() => new Motion("Fist pump", 0.5f)
        .Rotation(ShoulderR, Smooth, At(0, -170, 0, 10), At(0.25f, -120, 0, 20), At(0.5f, -170, 0, 10))
        .Rotation(ForearmR, Smooth, At(0, -20), At(0.25f, -100), At(0.5f, -20))
        .Rotation(ShoulderL, At(0, -20, 0, -15)).Rotation(ForearmL, At(0, -70))
        .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.25f, -0.05f), HipsAt(0.5f, 0))
        .Rotation(Head, Smooth, At(0, -15), At(0.25f, 0), At(0.5f, -15));

    /// <summary>
    /// The hips bounce twice per cycle, peaking at 0.15 and 0.45, so they are down whenever the
    /// limbs are fully closed (0, 0.6) or fully open (0.3).
    /// </summary>
    public static Motion JumpingJacks() => new Motion("Jumping jacks", 0.6f)
        .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.15f, 0.07f), HipsAt(0.3f, 0), HipsAt(0.45f, 0.07f), HipsAt(0.6f, 0))
        .Rotation(ShoulderL, Smooth, At(0, 0, 0, -10), At(0.3f, 0, 0, -170), At(0.6f, 0, 0, -10))
        .Rotation(ShoulderR, Smooth, At(0, 0, 0, 10), At(0.3f, 0, 0, 170), At(0.6f, 0, 0, 10))
        .Rotation(LegL, Smooth, At(0, 0, 0, 0), At(0.3f, 0, 0, -20), At(0.6f, 0, 0, 0))
        .Rotation(LegR, Smooth, At(0, 0, 0, 0), At(0.3f, 0, 0, 20), At(0.6f, 0, 0, 0));

    /// <summary>
    /// Step keys hold each pose until the next one, which gives the jerky look: four arm poses of
    /// 0.3 seconds, with the head switching on every second beat. The key at 1.2 only closes the
    /// loop.
    /// </summary>
    public static Motion Robot() => new Motion("Robot", 1.2f)
        .Rotation(ShoulderL, KeyInterpolation.Step, At(0, -90), At(0.3f, -90, 0, -90), At(0.6f, 0, 0, -90), At(0.9f, -90, 0, 0), At(1.2f, -90))
        .Rotation(ForearmL, KeyInterpolation.Step, At(0, -90), At(0.3f, 0), At(0.6f, -90), At(0.9f, 0), At(1.2f, -90))
        .Rotation(ShoulderR, KeyInterpolation.Step, At(0, 0, 0, 90), At(0.3f, -90), At(0.6f, -90, 0, 90), At(0.9f, -90), At(1.2f, 0, 0, 90))
        .Rotation(ForearmR, KeyInterpolation.Step, At(0, 0), At(0.3f, -90), At(0.6f, 0), At(0.9f, -90), At(1.2f, 0))
        .Rotation(Head, KeyInterpolation.Step, At(0, 0, 30), At(0.6f, 0, -30), At(1.2f, 0, 30));

    /// <summary>
    /// Strumming arm and head share a 0.4 second beat, two per loop; the left arm, left leg and
    /// racket stay fixed.
    /// </summary>
    public static Motion AirGuitar() => new Motion("Air guitar", 0.8f)
        .Rotation(Spine, At(0, -15, 20))
        .Rotation(Head, Smooth, At(0, 25), At(0.2f, -10), At(0.4f, 25), At(0.6f, -10), At(0.8f, 25))
        .Rotation(ShoulderR, Smooth, At(0, -60, 0, 30), At(0.2f, -40, 0, 20), At(0.4f, -60, 0, 30), At(0.6f, -40, 0, 20), At(0.8f, -60, 0, 30))
        .Rotation(ForearmR, Smooth, At(0, -80), At(0.2f, -40), At(0.4f, -80), At(0.6f, -40), At(0.8f, -80))
        .Rotation(Racket, At(0, -90, 0, -60))
        .Rotation(ShoulderL, At(0, -80, 0, -40)).Rotation(ForearmL, At(0, -70))
        .Rotation(KneeL, At(0, 30)).Rotation(LegL, At(0, -20));

    /// <summary>
    /// The spine stays down from 0.5 to 1.1, but the arms have no key at 1.1 and already drift back
    /// during the hold.
    /// </summary>
    public static Motion Bow() => new Motion("Bow", 1.6f)
        .Rotation(Spine, Smooth, At(0, 0), At(0.5f, 60), At(1.1f, 60), At(1.6f, 0))
        .Rotation(ShoulderR, Smooth, At(0, 0), At(0.5f, -20, 0, 30), At(1.6f, 0))
        .Rotation(ShoulderL, Smooth, At(0, 0), At(0.5f, -20, 0, -30), At(1.6f, 0));

    public static Motion Stand() => new Motion("Stand", 2f)
        .Rotation(Spine, Smooth, At(0, 2), At(1f, 5), At(2f, 2))
        .Rotation(ShoulderR, Smooth, At(0, -20, 0, 10), At(1f, -30, 0, 10), At(2f, -20, 0, 10))
        .Rotation(ForearmR, At(0, -35)).Rotation(Racket, At(0, -30))
        .Rotation(Head, Smooth, At(0, 0, -8), At(1f, 0, 8), At(2f, 0, -8));
}
