using System.Globalization;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Game.Profile;

/// <summary>Shows the stored diamonds and follows them, so a perfect serve's diamond counts up on screen at once.</summary>
public sealed class TotalDiamonds : Behaviour
{
    public TextLabel? label;

    /// <summary>Pulses when the count goes up.</summary>
    [AnimatorParameters(typeof(MotionTriggers), MotionTriggers.Play)] public Animator? pulse;

    [NotCopied] private int shown = -1;

    protected override void OnUpdate()
    {
        var diamonds = PlayerProfile.Get(StoredKeys.Diamonds);
        if (diamonds == shown) return;
        if (shown >= 0 && diamonds > shown) pulse?.SetTrigger(MotionTriggers.Play);
        shown = diamonds;
        if (label != null) label.Text = diamonds.ToString(CultureInfo.InvariantCulture);
    }
}
