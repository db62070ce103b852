using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the gems and follows every change of them while it exists.</summary>
public sealed class TotalGems : Component
{
    public StyledTextLabel? TotalGemsText;

    protected override void OnCreate()
    {
        PlayerProfile.Watch(StoredKeys.Gems, SetGems);
        SetGems(PlayerProfile.Get(StoredKeys.Gems));
    }

    protected override void OnDestroy() => PlayerProfile.Unwatch(StoredKeys.Gems, SetGems);

    public void SetGems(int n)
    {
        if (TotalGemsText != null) TotalGemsText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", n);
    }
}
