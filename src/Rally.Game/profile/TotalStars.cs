using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Shows the tournaments won as they stood when the screen opened.</summary>
public sealed class TotalStars : Component
{
    public StyledTextLabel? totalStar;

    protected override void OnCreate()
    {
        if (totalStar != null) totalStar.Text = PlayerProfile.Get(StoredKeys.Tournament).ToString(CultureInfo.InvariantCulture);
    }
}
