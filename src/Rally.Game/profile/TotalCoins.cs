using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the coins and follows every change of them while it exists.</summary>
public sealed class TotalCoins : Component
{
    public StyledTextLabel? TotalCoinsText;

    protected override void OnCreate()
    {
        PlayerProfile.OnMoneyChanged += SetCoins;
        SetCoins(PlayerProfile.Money);
    }

    protected override void OnDestroy() => PlayerProfile.OnMoneyChanged -= SetCoins;

    public void SetCoins(int n)
    {
        if (TotalCoinsText != null) TotalCoinsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", n);
    }
}
