using System.Collections.Immutable;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Results;

/// <summary>The results scene's stage: a warm gala glow after a win, a cool dim hall after a loss, and its tournaments.</summary>
public static class ResultsLook
{
    public static readonly Color WinFog = new(0.30f, 0.12f, 0.30f);
    public static readonly Color LoseFog = new(0.08f, 0.11f, 0.19f);

    /// <summary>The dressing of the stage after a win: polished gold that glows a little under the lights.</summary>
    public static Material WinMaterial() => new(new Color(0.78f, 0.52f, 0.16f), "Stage gold") { Emission = new Color(0.08f, 0.04f, 0.01f) };

    /// <summary>After a loss the same dressing turns to dull slate.</summary>
    public static Material LoseMaterial() => new(new Color(0.30f, 0.34f, 0.44f), "Stage slate");

    /// <summary>The tournaments, one after another as they are won; the list starts over after the last.</summary>
    public static TournamentTitle[] Tournaments() =>
    [
        new() { name = "Sunset Open", textColor = new Color(1f, 0.62f, 0.25f) },
        new() { name = "Emerald Classic", textColor = new Color(0.35f, 0.92f, 0.55f) },
        new() { name = "Sapphire Masters", textColor = new Color(0.42f, 0.70f, 1f) },
        new() { name = "Ruby Championship", textColor = new Color(1f, 0.38f, 0.45f) },
        new() { name = "Golden Grand Slam", textColor = new Color(1f, 0.86f, 0.30f) },
        new() { name = "Frost Cup", textColor = new Color(0.70f, 0.95f, 1f) },
    ];

    /// <summary>The backdrop colour of each bracket picture, so the eight players read apart at a glance.</summary>
    public static readonly ImmutableArray<Color> BoothColours =
    [
        new(0.20f, 0.55f, 0.35f), new(0.62f, 0.25f, 0.28f), new(0.25f, 0.38f, 0.70f), new(0.60f, 0.45f, 0.18f),
        new(0.45f, 0.27f, 0.62f), new(0.18f, 0.52f, 0.60f), new(0.66f, 0.34f, 0.16f), new(0.36f, 0.40f, 0.46f),
    ];
}
