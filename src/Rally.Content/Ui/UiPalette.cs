using Rally.Engine;

namespace Rally.Content.Ui;

/// <summary>The interface colours: deep navy cards, a warm accent for actions, bright text.</summary>
public static class UiPalette
{
    public static readonly Color Card = new(0.09f, 0.13f, 0.26f, 0.92f);
    public static readonly Color CardLight = new(0.16f, 0.22f, 0.40f, 0.95f);
    public static readonly Color Dim = new(0.02f, 0.03f, 0.08f, 0.6f);
    public static readonly Color Accent = new(1f, 0.62f, 0.12f);
    public static readonly Color AccentDark = new(0.78f, 0.38f, 0.05f);
    public static readonly Color Good = new(0.26f, 0.82f, 0.42f);
    public static readonly Color Bad = new(0.95f, 0.28f, 0.30f);
    public static readonly Color Diamond = new(0.35f, 0.88f, 1f);
    public static readonly Color Text = new(0.98f, 0.98f, 1f);
    public static readonly Color TextSoft = new(0.78f, 0.84f, 0.96f);
    public static readonly Color Outline = new(0.03f, 0.05f, 0.14f);
    public static readonly Color Gold = new(1f, 0.84f, 0.2f);
    public static readonly Color Player = new(0.25f, 0.62f, 1f);
    public static readonly Color Opponent = new(0.95f, 0.35f, 0.35f);
}
