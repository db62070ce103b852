using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Ui;

/// <summary>
/// The cues' colours in each palette, in the order of <see cref="ColourPalette"/>: standard, then sets that keep
/// apart for deuteranopia and protanopia (blue against orange and yellow, never red against green) and for
/// tritanopia (red and pink against teal, never blue against yellow).
/// </summary>
public static class PaletteColours
{
    public static Color[] CourtLines =>
        [new(0.97f, 0.97f, 0.97f), new(1f, 0.93f, 0.45f), new(1f, 0.95f, 0.55f), new(1f, 0.78f, 0.84f)];

    public static Color[] ReachRing =>
        [new(1f, 0.9f, 0.3f, 0.8f), new(0.35f, 0.72f, 1f, 0.85f), new(0.3f, 0.8f, 1f, 0.85f), new(1f, 0.35f, 0.5f, 0.85f)];

    public static Color[] TrailHead =>
        [new(1f, 0.85f, 0.3f, 0.9f), new(0.45f, 0.8f, 1f, 0.9f), new(0.45f, 0.85f, 1f, 0.9f), new(1f, 0.5f, 0.6f, 0.9f)];

    public static Color[] TrailTail =>
        [new(1f, 0.45f, 0.1f, 0.9f), new(0.05f, 0.45f, 0.95f, 0.9f), new(0.1f, 0.5f, 1f, 0.9f), new(0.85f, 0.1f, 0.3f, 0.9f)];

    /// <summary>The main buttons' face: the ball's yellow-green, or a colour that stands out in the palette.</summary>
    public static Color[] Accent =>
        [UiPalette.Ball, new(0.98f, 0.78f, 0.15f), new(1f, 0.86f, 0.25f), new(1f, 0.55f, 0.62f)];

    /// <summary>Passed, owned, claimed.</summary>
    public static Color[] Good =>
        [UiPalette.Good, new(0.1f, 0.5f, 0.85f), new(0.2f, 0.55f, 0.95f), new(0f, 0.68f, 0.66f)];

    /// <summary>Missed, locked, not affordable.</summary>
    public static Color[] Bad =>
        [UiPalette.Bad, new(0.92f, 0.58f, 0.05f), new(0.95f, 0.8f, 0.1f), new(0.85f, 0.1f, 0.3f)];

    public static PaletteTint Tint(SceneObject o, Color[] colours)
    {
        var tint = o.AddComponent<PaletteTint>();
        tint.colours = colours;
        return tint;
    }
}
