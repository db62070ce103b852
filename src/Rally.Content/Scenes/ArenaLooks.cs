/*
 * Holds the fixed colour data of the arenas as shared ArenaLook values, each built once by a
 * static initializer. An entry passes four colour schemes, then the fog colour, fog density,
 * ambient light and sky, in the order of the record's constructor; Scheme takes floor, background
 * and court. The colours share one type, so two swapped arguments still compile and only show on
 * screen. ArenaLook.Apply writes the fog and ambient values to the render environment, while the
 * schemes and the sky are only carried by the record.
 */
using Rally.Engine;
using static Rally.Content.Scenes.ArenaLook;

namespace Rally.Content.Scenes;

/// <summary>The seven arenas: a blue hard court, clay, grass, a neon night court, a desert sunset, ice, and the bonus gold hall.</summary>
public static class ArenaLooks
{
    /// <summary>
    /// Keeps the tables below short; the channels are fractions, and those used here lie between 0
    /// and 1.
    /// </summary>
    private static Color C(float r, float g, float b) => new(r, g, b);

    /// <summary>
    /// Has the thinnest fog of the seven, 0.012.
    /// </summary>
    public static readonly ArenaLook HardCourt = new("Hard court",
    [
        Scheme(C(0.22f, 0.48f, 0.30f), C(0.16f, 0.24f, 0.45f), C(0.17f, 0.42f, 0.72f)),
        Scheme(C(0.20f, 0.42f, 0.26f), C(0.20f, 0.22f, 0.32f), C(0.12f, 0.36f, 0.66f)),
        Scheme(C(0.30f, 0.52f, 0.34f), C(0.12f, 0.30f, 0.52f), C(0.22f, 0.50f, 0.80f)),
        Scheme(C(0.18f, 0.38f, 0.42f), C(0.24f, 0.18f, 0.40f), C(0.16f, 0.40f, 0.64f)),
    ], C(0.62f, 0.74f, 0.88f), 0.012f, C(0.42f, 0.44f, 0.50f), C(0.50f, 0.70f, 0.92f));

    /// <summary>
    /// In each scheme the court is brighter than the floor in every channel, such as red 0.78
    /// against 0.45 in the first.
    /// </summary>
    public static readonly ArenaLook Clay = new("Clay",
    [
        Scheme(C(0.45f, 0.22f, 0.14f), C(0.86f, 0.80f, 0.66f), C(0.78f, 0.40f, 0.22f)),
        Scheme(C(0.38f, 0.18f, 0.12f), C(0.20f, 0.36f, 0.24f), C(0.72f, 0.36f, 0.20f)),
        Scheme(C(0.50f, 0.28f, 0.18f), C(0.70f, 0.62f, 0.50f), C(0.84f, 0.46f, 0.26f)),
        Scheme(C(0.32f, 0.20f, 0.16f), C(0.35f, 0.20f, 0.18f), C(0.70f, 0.42f, 0.28f)),
    ], C(0.86f, 0.76f, 0.62f), 0.014f, C(0.50f, 0.44f, 0.38f), C(0.78f, 0.82f, 0.90f));

    /// <summary>
    /// Green is the strongest channel of both floor and court, so brightness has to part them: 0.58
    /// against 0.32 in the first scheme.
    /// </summary>
    public static readonly ArenaLook Grass = new("Grass",
    [
        Scheme(C(0.14f, 0.32f, 0.16f), C(0.22f, 0.16f, 0.34f), C(0.30f, 0.58f, 0.26f)),
        Scheme(C(0.18f, 0.36f, 0.18f), C(0.14f, 0.26f, 0.18f), C(0.36f, 0.64f, 0.30f)),
        Scheme(C(0.12f, 0.28f, 0.20f), C(0.84f, 0.84f, 0.80f), C(0.26f, 0.52f, 0.24f)),
        Scheme(C(0.20f, 0.30f, 0.12f), C(0.30f, 0.14f, 0.22f), C(0.40f, 0.60f, 0.22f)),
    ], C(0.72f, 0.82f, 0.72f), 0.013f, C(0.40f, 0.46f, 0.40f), C(0.62f, 0.78f, 0.88f));

    /// <summary>
    /// Floors and backgrounds stay at 0.22 or below in every channel, so the court, with a
    /// strongest channel of 0.56 to 0.62, carries the colour. The fog is the densest of the seven
    /// and nearly as dark as the sky.
    /// </summary>
    public static readonly ArenaLook NightCourt = new("Night court",
    [
        Scheme(C(0.06f, 0.06f, 0.14f), C(0.10f, 0.04f, 0.20f), C(0.36f, 0.16f, 0.62f)),
        Scheme(C(0.04f, 0.10f, 0.14f), C(0.04f, 0.14f, 0.20f), C(0.06f, 0.46f, 0.56f)),
        Scheme(C(0.08f, 0.05f, 0.10f), C(0.22f, 0.04f, 0.16f), C(0.56f, 0.12f, 0.42f)),
        Scheme(C(0.05f, 0.07f, 0.12f), C(0.08f, 0.08f, 0.16f), C(0.18f, 0.26f, 0.62f)),
    ], C(0.06f, 0.06f, 0.16f), 0.03f, C(0.26f, 0.24f, 0.40f), C(0.04f, 0.04f, 0.12f));

    // The desert and ice courts are deep enough that the white lines and the gold reach ring stand out on them.
    public static readonly ArenaLook Desert = new("Desert sunset",
    [
        Scheme(C(0.70f, 0.56f, 0.36f), C(0.48f, 0.16f, 0.14f), C(0.70f, 0.38f, 0.18f)),
        Scheme(C(0.62f, 0.48f, 0.32f), C(0.34f, 0.12f, 0.24f), C(0.74f, 0.42f, 0.20f)),
        Scheme(C(0.74f, 0.60f, 0.42f), C(0.56f, 0.26f, 0.10f), C(0.64f, 0.34f, 0.18f)),
        Scheme(C(0.58f, 0.44f, 0.30f), C(0.26f, 0.14f, 0.12f), C(0.72f, 0.36f, 0.14f)),
    ], C(0.96f, 0.62f, 0.42f), 0.02f, C(0.58f, 0.44f, 0.36f), C(0.98f, 0.58f, 0.40f));

    /// <summary>
    /// The contrast runs the other way here: the floor is paler than the court in every channel,
    /// such as red 0.80 against 0.20 in the first scheme.
    /// </summary>
    public static readonly ArenaLook Ice = new("Ice hall",
    [
        Scheme(C(0.80f, 0.88f, 0.94f), C(0.36f, 0.46f, 0.60f), C(0.20f, 0.46f, 0.66f)),
        Scheme(C(0.74f, 0.84f, 0.92f), C(0.22f, 0.30f, 0.46f), C(0.16f, 0.40f, 0.62f)),
        Scheme(C(0.86f, 0.90f, 0.96f), C(0.50f, 0.56f, 0.70f), C(0.22f, 0.50f, 0.70f)),
        Scheme(C(0.70f, 0.80f, 0.90f), C(0.30f, 0.26f, 0.48f), C(0.18f, 0.42f, 0.72f)),
    ], C(0.86f, 0.92f, 0.98f), 0.022f, C(0.56f, 0.60f, 0.68f), C(0.80f, 0.88f, 0.96f));

    /// <summary>
    /// The gold is in the backgrounds; the floors are dark and the courts run from pink to violet.
    /// </summary>
    public static readonly ArenaLook GoldHall = new("Gold hall",
    [
        Scheme(C(0.22f, 0.08f, 0.26f), C(0.72f, 0.54f, 0.14f), C(0.74f, 0.18f, 0.56f)),
        Scheme(C(0.16f, 0.06f, 0.22f), C(0.84f, 0.66f, 0.20f), C(0.58f, 0.16f, 0.66f)),
        Scheme(C(0.26f, 0.10f, 0.20f), C(0.62f, 0.44f, 0.10f), C(0.86f, 0.24f, 0.48f)),
        Scheme(C(0.12f, 0.08f, 0.26f), C(0.90f, 0.74f, 0.30f), C(0.50f, 0.22f, 0.74f)),
    ], C(0.30f, 0.14f, 0.30f), 0.02f, C(0.50f, 0.40f, 0.46f), C(0.24f, 0.10f, 0.28f));
}
