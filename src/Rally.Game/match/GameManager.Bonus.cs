using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Match;

public sealed partial class GameManager
{
    /// <summary>The opponent took another return in a bonus match: one more diamond, and the goal may be reached.</summary>
    public void AddBonus()
    {
        // Once the bonus ending is under way its diamonds are already counted; a late return must not end it twice.
        if (resetting) return;
        bonusDiamonds++;
        scorePointAudio!.Play();
        var label = diamondsLabel!.SceneObject;
        if (!label.ActiveSelf) label.SetActive(true);
        if (bonusDiamonds < PlayerProfile.Get(StoredKeys.BonusMax) + 3)
        {
            StartSequence(UpdateDiamondLabel());
            return;
        }
        resetting = true;
        label.SetActive(false);
        StartSequence(BonusDone());
    }

    /// <summary>The diamonds label pulses, then shows the new count.</summary>
    internal IEnumerator<Wait> UpdateDiamondLabel()
    {
        diamondLabelAnim!.SetTrigger(MotionTriggers.Play);
        yield return Wait.Seconds(1f / 6f);
        diamondsLabel!.Text = Decimal(bonusDiamonds);
    }

    /// <summary>A bonus ball's rally is over but balls are left: the next one is served after a moment.</summary>
    internal IEnumerator<Wait> NextBonusBall()
    {
        yield return Wait.Seconds(Paced(FaultPauseSeconds));
        ClearForNextBall();
        yield return Wait.For(StartSequence(UserServesAgain()));
        resetting = false;
    }

    /// <summary>Under a bonus ball's call: how many balls are still to come.</summary>
    private string BonusBallsLine()
    {
        var left = bonusBalls - bonusBallsPlayed - 1;
        return left switch
        {
            <= 0 => "",
            1 => "1 ball left",
            _ => Decimal(left) + " balls left",
        };
    }

    /// <summary>The bonus match is over: bank the diamonds, raise the next goal up to its cap, and leave.</summary>
    internal IEnumerator<Wait> BonusDone()
    {
        // The diamonds and the next goal are stored together: a crash keeps both or neither.
        PlayerProfile.Change(() =>
        {
            PlayerProfile.Add(StoredKeys.Diamonds, bonusDiamonds);
            var bonusMax = PlayerProfile.Get(StoredKeys.BonusMax);
            if (bonusMax < maxBonusTargets - 3) PlayerProfile.Set(StoredKeys.BonusMax, bonusMax + 1);
        });
        bonuspopupLabel!.Text = "+" + Decimal(bonusDiamonds);
        bonuspopup!.SetTrigger(MotionTriggers.Play);
        yield return Wait.Seconds(1f);

        transition!.SetTrigger(MotionTriggers.Transition);
        yield return Wait.Seconds(0.25f);

        Scenes.Load(2);
    }
}
