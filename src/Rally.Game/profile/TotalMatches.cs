using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the stored match count as it was when the screen opened.</summary>
public sealed class TotalMatches : Component
{
    public StyledTextLabel? totalMatchesText;

    protected override void OnStart()
    {
        if (totalMatchesText != null) totalMatchesText.Text = PlayerProfile.Get(StoredKeys.TotalMatchCount).ToString(CultureInfo.InvariantCulture);
    }
}
