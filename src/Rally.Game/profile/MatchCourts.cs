using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// The first match's scene and the numbered match courts that follow it ("Game scene 1" ... ), and which of them is the bonus
/// match: every random draw between matches picks an ordinary court, so no match becomes the bonus match by chance.
/// </summary>
public sealed record MatchCourts(string FirstMatch, int Count, int Bonus)
{
    public static readonly MatchCourts Standard = new("Game scene", 6, 6);

    public string SceneName(int court) => FirstMatch + " " + court.ToString(CultureInfo.InvariantCulture);

    /// <summary>A court drawn evenly from the ordinary ones.</summary>
    public int DrawOrdinary(GameRandom random) => Ordinary(random.Range(1, HasBonus ? Count : Count + 1));

    private bool HasBonus => Bonus >= 1 && Bonus <= Count;

    /// <summary>The n-th of the numbered courts that are not the bonus court, n from 1.</summary>
    private int Ordinary(int n) => HasBonus && n >= Bonus ? n + 1 : n;
}
