using Rally.Engine;

namespace Rally.Content.Characters;

/// <summary>
/// The palette every character and spectator is dressed from. One set per game run: the materials are shared
/// assets, and a character that is tinted takes its own copies first.
/// </summary>
public sealed class CharacterMaterials
{
    public Material[] Skin { get; } = Make("Skin",
        (0.98f, 0.84f, 0.72f), (0.93f, 0.74f, 0.58f), (0.80f, 0.58f, 0.42f),
        (0.62f, 0.42f, 0.28f), (0.45f, 0.30f, 0.20f), (0.99f, 0.89f, 0.80f));

    public Material[] Shirts { get; } = Make("Shirt",
        (0.92f, 0.20f, 0.22f), (0.15f, 0.45f, 0.90f), (0.98f, 0.98f, 0.98f), (0.15f, 0.70f, 0.35f),
        (0.98f, 0.75f, 0.10f), (0.60f, 0.25f, 0.80f), (0.10f, 0.10f, 0.12f), (0.98f, 0.45f, 0.65f),
        (0.10f, 0.75f, 0.80f), (0.98f, 0.50f, 0.10f), (0.55f, 0.85f, 0.20f), (0.20f, 0.20f, 0.50f));

    public Material[] Pants { get; } = Make("Pants",
        (0.95f, 0.95f, 0.95f), (0.12f, 0.14f, 0.22f), (0.25f, 0.25f, 0.28f), (0.20f, 0.35f, 0.65f),
        (0.75f, 0.15f, 0.20f), (0.85f, 0.80f, 0.65f), (0.15f, 0.40f, 0.25f), (0.55f, 0.35f, 0.75f));

    public Material[] Shoes { get; } = Make("Shoes",
        (0.98f, 0.98f, 0.98f), (0.10f, 0.10f, 0.10f), (0.90f, 0.20f, 0.20f), (0.20f, 0.50f, 0.95f),
        (0.98f, 0.85f, 0.15f), (0.30f, 0.85f, 0.45f));

    public Material[] Hats { get; } = Make("Hat",
        (0.98f, 0.98f, 0.98f), (0.90f, 0.15f, 0.15f), (0.12f, 0.20f, 0.55f), (0.10f, 0.10f, 0.10f),
        (0.98f, 0.80f, 0.10f), (0.20f, 0.70f, 0.40f), (0.98f, 0.50f, 0.70f), (0.95f, 0.55f, 0.15f));

    public Material[] Hair { get; } = Make("Hair",
        (0.08f, 0.06f, 0.05f), (0.30f, 0.18f, 0.10f), (0.55f, 0.35f, 0.18f), (0.95f, 0.82f, 0.45f),
        (0.75f, 0.30f, 0.12f), (0.80f, 0.80f, 0.82f), (0.25f, 0.45f, 0.90f));

    public Material[] Rackets { get; } = Make("Racket",
        (0.95f, 0.20f, 0.15f), (0.15f, 0.35f, 0.95f), (0.10f, 0.10f, 0.10f), (0.98f, 0.80f, 0.10f),
        (0.20f, 0.80f, 0.45f), (0.85f, 0.85f, 0.90f));

    public Material Eyes { get; } = new(new Color(0.08f, 0.08f, 0.10f), "Eyes");
    public Material Glasses { get; } = new(new Color(0.05f, 0.05f, 0.07f), "Glasses");
    /// <summary>A pale tape, so the handle reads against the hand and the racket never seems to float beside it.</summary>
    public Material Grip { get; } = new(new Color(0.92f, 0.90f, 0.82f), "Grip");
    public Material Mouth { get; } = new(new Color(0.55f, 0.16f, 0.18f), "Mouth");
    public Material Strings { get; } = new(new Color(0.95f, 0.95f, 0.85f, 0.7f), "Strings") { Transparent = true };

    private static Material[] Make(string name, params (float R, float G, float B)[] colours) =>
        colours.Select((c, i) => new Material(new Color(c.R, c.G, c.B), $"{name} {i}")).ToArray();
}
