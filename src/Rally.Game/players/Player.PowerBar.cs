using Rally.Engine;

namespace Rally.Game.Players;

public partial class Player
{
    /// <summary>The bar's level, which is its filled image's fill amount.</summary>
    private float BarLevel
    {
        get => indicatorFill?.FillAmount ?? 0f;
        set
        {
            if (indicatorFill != null) indicatorFill.FillAmount = Math.Clamp(value, 0f, 1f);
        }
    }

    /// <summary>
    /// Climbs slowly at first and faster as it fills, crawls over the last 5 % on the way up, turns at 0.99 and
    /// falls back to 0.03, until the serve.
    /// </summary>
    private void UpdatePowerBar()
    {
        if (indicator == null) return;
        if (!showBar)
        {
            if (indicator.GetBool(PowerBarParameters.Active)) indicator.SetBool(PowerBarParameters.Active, false);
            return;
        }
        if (!indicator.GetBool(PowerBarParameters.Active))
        {
            indicator.SetBool(PowerBarParameters.Active, true);
            BarLevel = 0f;
            delta = 1f;
        }

        var level = BarLevel;
        var rate = MathF.Max(level, 0.2f);
        if (level > 0.95f && delta > 0f) rate /= powerbarMaxSlowdown;
        if (level > 0.8f && !max) StartSequence(PowerBarMax());

        BarLevel += rate * Time.DeltaTime * powerbarSpeed * delta;
        var written = BarLevel;
        if ((delta < 0f && written < 0.03f) || (delta > 0f && written > 0.99f)) delta = -delta;
    }

    /// <summary>Pulses the bar's "Max" about every 0.3 s while it stays above 0.8.</summary>
    private IEnumerator<Wait> PowerBarMax()
    {
        max = true;
        indicator?.SetTrigger(PowerBarParameters.Max);
        yield return Wait.Seconds(0.3f);
        max = false;
    }
}
