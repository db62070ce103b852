/*
 * Writes the stored money into a text label through one handler, called once at creation and then
 * by the profile's watch until destruction.
 */
using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the coins and follows every change of them while it exists.</summary>
public sealed class TotalCoins : Component
{
    public StyledTextLabel? TotalCoinsText;

    protected override void OnCreate()
    {
        PlayerProfile.Watch(StoredKeys.Money, SetCoins);
        SetCoins(PlayerProfile.Get(StoredKeys.Money));
    }

    protected override void OnDestroy() => PlayerProfile.Unwatch(StoredKeys.Money, SetCoins);

    public void SetCoins(int n)
    {
        // Without a label the amount is dropped; 1500 shows as "1500", with no group separator.
        if (TotalCoinsText != null) TotalCoinsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", n);
    }
}
