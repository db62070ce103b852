/*
 * Builds the key-framed motions of the crowd: arrays of idles, cheers and groans, and a separate
 * blink that squashes the eyes to a tenth of their height. Idles end on the values they start
 * with, so they can repeat without a jump, while cheers and groans play out once and bring their
 * moving joints back to zero or standing height. Left and right arms mirror each other by flipping
 * the sign of the sideways angles. Hip positions go through HipsAt because they are absolute: a
 * lift of 0 means 0.95, not the ground.
 */
using Rally.Engine;
using static Rally.Content.Characters.BodyPaths;
using static Rally.Content.Characters.Keys;

namespace Rally.Content.Characters;

/// <summary>A spectator's five ways of waiting, three cheers of rising joy and three groans of rising dismay.</summary>
internal static class SpectatorMotions
{
    /// <summary>
    /// Eases the tracks that move between several keys; the blink leaves it out and uses the
    /// default interpolation of its Scale call.
    /// </summary>
    private const KeyInterpolation Smooth = KeyInterpolation.Smooth;

    /// <summary>
    /// Each moving track has its last key at the motion's length, equal to its first; change one
    /// and the other must follow. Joints with a single key hold a fixed pose, such as the folded
    /// forearms of "Arms crossed", where only the hips move. In "Slow clap" the shoulders close
    /// from 25 to 2 degrees at 0.5 s, one clap a second.
    /// </summary>
    public static Motion[] Idles() =>
    [
        new Motion("Sway", 2f)
            .Rotation(Hips, Smooth, At(0, 0, 0, -4), At(1f, 0, 0, 4), At(2f, 0, 0, -4))
            .Rotation(Head, Smooth, At(0, 0, 0, 6), At(1f, 0, 0, -6), At(2f, 0, 0, 6)),
        new Motion("Slow clap", 1f)
            .Rotation(ShoulderL, Smooth, At(0, -50, 0, -25), At(0.5f, -50, 0, -2), At(1f, -50, 0, -25))
            .Rotation(ShoulderR, Smooth, At(0, -50, 0, 25), At(0.5f, -50, 0, 2), At(1f, -50, 0, 25))
            .Rotation(ForearmL, At(0, -60, 0, 25)).Rotation(ForearmR, At(0, -60, 0, -25)),
        new Motion("Look around", 3f)
            .Rotation(Head, Smooth, At(0, 0, -40), At(1.5f, 0, 40), At(3f, 0, -40))
            .Rotation(Spine, Smooth, At(0, 0, -10), At(1.5f, 0, 10), At(3f, 0, -10)),
        new Motion("Arms crossed", 1.2f)
            .Rotation(ShoulderL, At(0, -35, 0, -10)).Rotation(ShoulderR, At(0, -35, 0, 10))
            .Rotation(ForearmL, At(0, -100, 70)).Rotation(ForearmR, At(0, -100, -70))
            .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.6f, -0.02f), HipsAt(1.2f, 0)),
        new Motion("Lean forward", 2.5f)
            .Rotation(Spine, Smooth, At(0, 25), At(1.25f, 30), At(2.5f, 25))
            .Rotation(Head, At(0, -20))
            .Rotation(ShoulderL, At(0, -25, 0, -10)).Rotation(ShoulderR, At(0, -25, 0, 10))
            .Rotation(ForearmL, At(0, -50)).Rotation(ForearmR, At(0, -50)),
    ];

    /// <summary>
    /// Ordered from mild to wild, so keep the order when adding one. "Clap" starts with the arms
    /// already raised and brings the hands together at 0.15, 0.45 and 0.75 s before the shoulders
    /// drop; its forearms stay bent throughout. In "Jump and wave" the arms reach 160 degrees at
    /// 0.2 and 0.6 s, just as the hips peak at 1.09, and fall to 130 on each landing.
    /// </summary>
    public static Motion[] Cheers() =>
    [
        new Motion("Clap", 1.2f)
            .Rotation(ShoulderL, Smooth, At(0, -70, 0, -25), At(0.15f, -70, 0, 0), At(0.3f, -70, 0, -25), At(0.45f, -70, 0, 0), At(0.6f, -70, 0, -25), At(0.75f, -70, 0, 0), At(1.2f, 0))
            .Rotation(ShoulderR, Smooth, At(0, -70, 0, 25), At(0.15f, -70, 0, 0), At(0.3f, -70, 0, 25), At(0.45f, -70, 0, 0), At(0.6f, -70, 0, 25), At(0.75f, -70, 0, 0), At(1.2f, 0))
            .Rotation(ForearmL, At(0, -50, 0, 30)).Rotation(ForearmR, At(0, -50, 0, -30)),
        new Motion("Arms up", 1.2f)
            .Rotation(ShoulderL, Smooth, At(0, 0), At(0.2f, 0, 0, -160), At(1f, 0, 0, -150), At(1.2f, 0))
            .Rotation(ShoulderR, Smooth, At(0, 0), At(0.2f, 0, 0, 160), At(1f, 0, 0, 150), At(1.2f, 0))
            .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.3f, 0.05f), HipsAt(0.6f, 0), HipsAt(1.2f, 0)),
        new Motion("Jump and wave", 1.4f)
            .Position(Hips, Smooth, HipsAt(0, 0), HipsAt(0.2f, 0.14f), HipsAt(0.4f, 0), HipsAt(0.6f, 0.14f), HipsAt(0.8f, 0), HipsAt(1.4f, 0))
            .Rotation(ShoulderR, Smooth, At(0, 0), At(0.2f, 0, 0, 160), At(0.4f, 0, 0, 130), At(0.6f, 0, 0, 160), At(0.8f, 0, 0, 130), At(1.4f, 0))
            .Rotation(ShoulderL, Smooth, At(0, 0), At(0.2f, 0, 0, -160), At(0.4f, 0, 0, -130), At(0.6f, 0, 0, -160), At(0.8f, 0, 0, -130), At(1.4f, 0))
            .Rotation(Head, Smooth, At(0, 0), At(0.3f, -25), At(1.4f, 0)),
    ];

    /// <summary>
    /// Ordered by rising dismay. Tracks start and end at zero, so the figure leaves and regains its
    /// neutral pose within the motion. The last two repeat the same value at 0.3 and 1.3 s, which
    /// holds the pose for a second; shifting only one of those keys changes how long it lasts.
    /// "Head shake" instead swings 25 degrees to either side every quarter second with the head
    /// bowed by 10.
    /// </summary>
    public static Motion[] Groans() =>
    [
        new Motion("Head shake", 1.4f)
            .Rotation(Head, Smooth, At(0, 0), At(0.2f, 10, -25), At(0.45f, 10, 25), At(0.7f, 10, -25), At(0.95f, 10, 25), At(1.4f, 0))
            .Rotation(Spine, Smooth, At(0, 0), At(0.3f, 12), At(1.4f, 0)),
        new Motion("Hands on head", 1.6f)
            .Rotation(ShoulderL, Smooth, At(0, 0), At(0.3f, 0, 0, -135), At(1.3f, 0, 0, -135), At(1.6f, 0))
            .Rotation(ShoulderR, Smooth, At(0, 0), At(0.3f, 0, 0, 135), At(1.3f, 0, 0, 135), At(1.6f, 0))
            .Rotation(ForearmL, Smooth, At(0, 0), At(0.3f, 0, 0, -110), At(1.3f, 0, 0, -110), At(1.6f, 0))
            .Rotation(ForearmR, Smooth, At(0, 0), At(0.3f, 0, 0, 110), At(1.3f, 0, 0, 110), At(1.6f, 0))
            .Rotation(Head, Smooth, At(0, 0), At(0.3f, -20), At(1.3f, -20), At(1.6f, 0)),
        new Motion("Facepalm", 1.6f)
            .Rotation(Spine, Smooth, At(0, 0), At(0.3f, 30), At(1.3f, 30), At(1.6f, 0))
            .Rotation(Head, Smooth, At(0, 0), At(0.3f, 30), At(1.3f, 30), At(1.6f, 0))
            .Rotation(ShoulderR, Smooth, At(0, 0), At(0.3f, -110, 0, -15), At(1.3f, -110, 0, -15), At(1.6f, 0))
            .Rotation(ForearmR, Smooth, At(0, 0), At(0.3f, -110), At(1.3f, -110), At(1.6f, 0)),
    ];

    /// <summary>The eyes close for a tenth of a second every few seconds.</summary>
    public static Motion Blink() => new Motion("Blink", 3.2f)
        .Scale("", At(0, 1, 1, 1), At(2.95f, 1, 1, 1), At(3.05f, 1, 0.1f, 1), At(3.15f, 1, 1, 1));
}
