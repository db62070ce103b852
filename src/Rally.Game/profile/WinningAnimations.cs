/*
 * One roll at creation goes to both animators, so the two figures perform the same dance.
 */
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Picks one celebration dance (1 to 6) and has both dancers perform it.</summary>
public sealed class WinningAnimations : Component
{
    [AnimatorParameters(typeof(DanceParameters))] public Animator? player;
    [AnimatorParameters(typeof(DanceParameters))] public Animator? opponent;

    protected override void OnCreate()
    {
        // The upper bound is exclusive, so 7 lets 6 come up.
        var dance = Random.Range(1, 7);
        Log.Info(dance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Both animators must be assigned before creation; a null one throws.
        player!.SetInteger(DanceParameters.Type, dance);
        opponent!.SetInteger(DanceParameters.Type, dance);
    }
}
