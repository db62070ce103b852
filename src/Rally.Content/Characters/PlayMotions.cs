/*
 * Builds key-framed motions for a player's joints, with key times in seconds, rotations in degrees
 * and hip positions taken from standing height. Swing and serve start and end on the ready
 * stance's spine, arm and hip values, so the upper body can leave that stance and return to it
 * without a jump. In the walk the legs run half a cycle apart, and its last keys repeat its first.
 * Both serves come from one parameterised builder. The opponent's swing is a freshly built
 * forehand plus an event at 0.2 s, just before contact at 0.25 s, which does nothing when the
 * object has no Opponent.
 */
using Rally.Engine;
using Rally.Game.Players;
using static Rally.Content.Characters.BodyPaths;
using static Rally.Content.Characters.Keys;

namespace Rally.Content.Characters;

/// <summary>The motions of a player on court: ready stance, walking with a lean, the swing and the two serves.</summary>
internal static class PlayMotions
{
    /// <summary>
    /// Passed to each track here that has several keys; a track with a single key just holds one
    /// value and leaves it out.
    /// </summary>
    private const KeyInterpolation Smooth = KeyInterpolation.Smooth;

    /// <summary>
    /// The stance breathes: the hips sink from 0.92 to 0.90 and the spine tips from 12 to 15
    /// degrees at 0.6 s, then both return. First and last keys must stay equal, or a repeat would
    /// jerk.
    /// </summary>
    public static Motion Ready() => new Motion("Ready", 1.2f)
        .Position(Hips, Smooth, HipsAt(0, -0.03f), HipsAt(0.6f, -0.05f), HipsAt(1.2f, -0.03f))
        .Rotation(Spine, Smooth, At(0, 12), At(0.6f, 15), At(1.2f, 12))
        .Rotation(LegL, At(0, -12, 0, -4)).Rotation(LegR, At(0, -12, 0, 4))
        .Rotation(KneeL, At(0, 24)).Rotation(KneeR, At(0, 24))
        .Rotation(ShoulderR, Smooth, At(0, -35, 0, 15), At(0.6f, -40, 0, 15), At(1.2f, -35, 0, 15))
        .Rotation(ForearmR, At(0, -50)).Rotation(Racket, At(0, -35))
        .Rotation(ShoulderL, At(0, -30, 0, -12)).Rotation(ForearmL, At(0, -65));

    /// <summary>A stride cycle; <paramref name="lean"/> tilts the body into the direction of walking.</summary>
    public static Motion Walk(string name, float lean) => new Motion(name, 0.5f)
        .Position(Hips, Smooth, HipsAt(0, -0.03f), HipsAt(0.125f, -0.01f), HipsAt(0.25f, -0.03f), HipsAt(0.375f, -0.01f), HipsAt(0.5f, -0.03f))
        .Rotation(Spine, At(0, 10, 0, lean))
        .Rotation(LegL, Smooth, At(0, -28), At(0.25f, 22), At(0.5f, -28))
        .Rotation(LegR, Smooth, At(0, 22), At(0.25f, -28), At(0.5f, 22))
        .Rotation(KneeL, Smooth, At(0, 15), At(0.125f, 45), At(0.25f, 10), At(0.5f, 15))
        .Rotation(KneeR, Smooth, At(0, 10), At(0.25f, 15), At(0.375f, 45), At(0.5f, 10))
        .Rotation(ShoulderL, Smooth, At(0, 20, 0, -8), At(0.25f, -30, 0, -8), At(0.5f, 20, 0, -8))
        .Rotation(ForearmL, At(0, -40))
        .Rotation(ShoulderR, Smooth, At(0, -45, 0, 15), At(0.25f, -30, 0, 15), At(0.5f, -45, 0, 15))
        .Rotation(ForearmR, At(0, -45)).Rotation(Racket, At(0, -35));

    /// <summary>Forehand: back-swing, contact at the side, follow-through across the body.</summary>
    public static Motion Swing() => new Motion("Swing", 0.55f)
        .Rotation(Spine, Smooth, At(0, 12), At(0.12f, 12, -40), At(0.25f, 14, 10), At(0.4f, 14, 45), At(0.55f, 12))
        .Rotation(ShoulderR, Smooth, At(0, -35, 0, 15), At(0.12f, -20, 0, 85), At(0.25f, -90, 0, 45), At(0.4f, -125, 0, -35), At(0.55f, -35, 0, 15))
        .Rotation(ForearmR, Smooth, At(0, -50), At(0.12f, -20), At(0.25f, -10), At(0.4f, -65), At(0.55f, -50))
        .Rotation(Racket, Smooth, At(0, -35), At(0.12f, 0, 0, 40), At(0.25f, -10), At(0.55f, -35))
        .Rotation(ShoulderL, Smooth, At(0, -30, 0, -12), At(0.12f, -70, 0, -30), At(0.4f, -20, 0, -20), At(0.55f, -30, 0, -12))
        .Position(Hips, Smooth, HipsAt(0, -0.03f), HipsAt(0.25f, -0.07f), HipsAt(0.55f, -0.03f));

    /// <summary>The serve: toss with the left arm, racket behind the head, strike overhead, follow-through.</summary>
    public static Motion Serve(string name, float length, float jump, float arch, float racketGrowth)
    {
        // Key times below are laid out for a 0.8 s serve and stretched by this factor, so the last
        // key lands on the motion's end. A length of 0.9 gives 1.125, which moves the strike from
        // 0.5 s to about 0.56 s.
        var t = length / 0.8f;
        // The strike at 0.5 * t ties the tracks together: hips at their peak, right arm overhead
        // and racket at full growth share that time, so move them as one. The racket's scale
        // returns to 1 at the end, so that it doesn't stay swollen.
        return new Motion(name, length)
            .Position(Hips, Smooth, HipsAt(0, -0.03f), HipsAt(0.3f * t, -0.07f), HipsAt(0.5f * t, jump), HipsAt(0.65f * t, -0.05f), HipsAt(0.8f * t, -0.03f))
            .Rotation(Spine, Smooth, At(0, 12), At(0.3f * t, -arch), At(0.5f * t, 20), At(0.65f * t, 28), At(0.8f * t, 12))
            .Rotation(ShoulderL, Smooth, At(0, -30, 0, -12), At(0.2f * t, -170, 0, -10), At(0.45f * t, -160, 0, -10), At(0.65f * t, -30, 0, -20), At(0.8f * t, -30, 0, -12))
            .Rotation(ShoulderR, Smooth, At(0, -35, 0, 15), At(0.3f * t, -150, 0, 60), At(0.5f * t, -175, 0, 10), At(0.65f * t, -50, 0, -40), At(0.8f * t, -35, 0, 15))
            .Rotation(ForearmR, Smooth, At(0, -50), At(0.3f * t, -110), At(0.5f * t, -10), At(0.65f * t, -40), At(0.8f * t, -50))
            .Rotation(Head, Smooth, At(0, 0), At(0.3f * t, -35), At(0.5f * t, -20), At(0.8f * t, 0))
            .Scale(Racket, Smooth, At(0, 1, 1, 1), At(0.5f * t, racketGrowth, racketGrowth, racketGrowth), At(0.8f * t, 1, 1, 1));
    }

    /// <summary>
    /// With a length of 0.8 the stretch factor is 1. Zero jump still lifts the hips from the 0.88
    /// dip to the standing 0.95, and a growth of 1 keeps the racket's size constant.
    /// </summary>
    public static Motion PlainServe() => Serve("Serve", 0.8f, 0f, 15f, 1f);

    /// <summary>Power serve: a jump, a deeper arch and a racket that swells at the strike.</summary>
    public static Motion PowerServe() => Serve("Power serve", 0.9f, 0.14f, 28f, 1.35f);

    /// <summary>The opponent's swing shows its aim arrow as the racket comes through.</summary>
    public static Motion OpponentSwing() => Swing()
        .Event(0.2f, o => o.GetComponent<Opponent>()?.TriggerArrow());
}
