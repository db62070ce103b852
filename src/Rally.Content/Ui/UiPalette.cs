using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>
/// The interface colours: deep navy cards and bright text everywhere, a warm accent for the match's actions,
/// and the menus' tennis-ball green over a night-blue sky.
/// </summary>
public static class UiPalette
{
    // Cards are opaque, so what lies behind a panel never shows through its text and buttons.
    public static readonly Color Card = new(0.09f, 0.13f, 0.26f);
    public static readonly Color CardLight = new(0.16f, 0.22f, 0.40f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.75f);
    public static readonly Color Accent = new(1f, 0.62f, 0.12f);
    public static readonly Color AccentDark = new(0.78f, 0.38f, 0.05f);
    public static readonly Color Good = new(0.26f, 0.82f, 0.42f);
    public static readonly Color Bad = new(0.95f, 0.28f, 0.30f);
    public static readonly Color Diamond = new(0.35f, 0.88f, 1f);
    public static readonly Color Coin = new(1f, 0.80f, 0.18f);
    public static readonly Color Gem = new(1f, 0.42f, 0.78f);
    public static readonly Color Text = new(0.98f, 0.98f, 1f);
    public static readonly Color TextSoft = new(0.78f, 0.84f, 0.96f);
    public static readonly Color Outline = new(0.03f, 0.05f, 0.14f);
    public static readonly Color Gold = new(1f, 0.84f, 0.2f);
    public static readonly Color Player = new(0.25f, 0.62f, 1f);
    public static readonly Color Opponent = new(0.95f, 0.35f, 0.35f);

    /// <summary>The menus' main action: tennis-ball green, with dark text on it.</summary>
    public static readonly Color Ball = new(0.80f, 0.93f, 0.22f);
    public static readonly Color BallText = new(0.07f, 0.10f, 0.16f);
    public static readonly Color Secondary = new(0.22f, 0.52f, 0.86f);
    public static readonly Color Muted = new(0.30f, 0.34f, 0.46f);

    /// <summary>A faint light fill for buttons that sit straight on the backdrop.</summary>
    public static readonly Color Glass = new(1f, 1f, 1f, 0.14f);

    /// <summary>The menu sky: night at the top, fading to a see-through teal over the court.</summary>
    public static readonly Color Night = new(0.04f, 0.06f, 0.14f, 0.97f);
    public static readonly Color Dusk = new(0.10f, 0.42f, 0.55f, 0.45f);

    /// <summary>The loading screen's opaque sky.</summary>
    public static readonly Color LoadingTop = new(0.03f, 0.04f, 0.10f);
    public static readonly Color LoadingBottom = new(0.10f, 0.30f, 0.42f);

    public static readonly Color FrameEdge = new(0.55f, 0.64f, 0.90f, 0.9f);
    public static readonly Color BracketLine = new(0.72f, 0.78f, 0.98f, 0.55f);
}
