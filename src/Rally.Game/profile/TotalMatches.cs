using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// Shows, as they were when the screen opened, the stored "Total Match Count" (it grows by one for every ball
/// that comes down in a court or the net, so it counts points played) and the matches played to their end.
/// </summary>
public sealed class TotalMatches : Component
{
    public StyledTextLabel? totalMatchesText;
    public StyledTextLabel? matchesPlayedText;

    protected override void OnStart()
    {
        if (totalMatchesText != null) totalMatchesText.Text = PlayerProfile.Get(StoredKeys.TotalMatchCount).ToString(CultureInfo.InvariantCulture);
        if (matchesPlayedText != null) matchesPlayedText.Text = PlayerProfile.Get(StoredKeys.MatchesPlayed).ToString(CultureInfo.InvariantCulture);
    }
}
