/*
 * Holds the shell's shared colours as red, green and blue from 0 to 1, with opacity as a fourth
 * number where one is given.
 */
using Rally.Engine;

namespace Rally.Content.Shell;

/// <summary>The shell's colours: deep night blue into court teal, with a tennis-ball accent.</summary>
public static class ShellPalette
{
    /// <summary>
    /// Night is nearly opaque at 0.97, while Dusk at 0.45 lets more than half of what lies behind
    /// it through.
    /// </summary>
    public static readonly Color Night = new(0.04f, 0.06f, 0.14f, 0.97f);
    public static readonly Color Dusk = new(0.10f, 0.42f, 0.55f, 0.45f);
    public static readonly Color Panel = new(0.09f, 0.13f, 0.25f, 0.94f);
    public static readonly Color Accent = new(0.80f, 0.93f, 0.22f);
    public static readonly Color AccentText = new(0.07f, 0.10f, 0.16f);
    public static readonly Color Secondary = new(0.22f, 0.52f, 0.86f);
    public static readonly Color Muted = new(0.30f, 0.34f, 0.46f);
    public static readonly Color Text = new(0.96f, 0.97f, 1f);
    public static readonly Color SoftText = new(0.76f, 0.82f, 0.92f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.62f);
}
