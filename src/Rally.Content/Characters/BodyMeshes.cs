using System.Numerics;
using Rally.Engine;

namespace Rally.Content.Characters;

/// <summary>
/// The low-poly pieces of a character, each already offset from its joint so that the joint is the pivot
/// the motions turn. Shared by every character (meshes are never changed after building). Two sets: the
/// players', seen up close, and the people around the court's, rounded with fewer sides: they stand a few
/// dozen pixels tall, where more sides change no pixel but cost the most triangles of a match's frame.
/// Each rounded piece has a coarser distant form. The crowd's are coarser still (cones for caps, four to six
/// sides) and are drawn wherever a piece stands under <see cref="CrowdFormsBelowPixels"/> at any quality:
/// a limb there is two or three pixels across, and the full piece's extra sides only cost triangles.
/// </summary>
internal sealed class BodyMeshes(float detail, bool crowd)
{
    public static readonly BodyMeshes CloseUp = new(1f, crowd: false);
    public static readonly BodyMeshes Stand = new(0.65f, crowd: true);

    /// <summary>On-screen height of a piece under which the crowd's coarse form looks the same as the full one.</summary>
    public const float CrowdFormsBelowPixels = 16f;

    /// <summary>Rounded across, so the hips join the thighs and the torso instead of standing out as a box.</summary>
    public readonly Mesh Hips = Offset(Mesh.Capsule(0.11f, 0.36f, Sides(12, detail), Sides(4, detail)), Vector3.Zero, new Vector3(1f, 1f, 0.9f), new Vector3(0f, 0f, 90f),
        distant: crowd ? Mesh.Capsule(0.11f, 0.36f, 5, 1) : Mesh.Capsule(0.11f, 0.36f, 6, 2), crowd: crowd);
    public readonly Mesh Torso = Offset(Mesh.Capsule(0.17f, 0.58f, Sides(12, detail), Sides(4, detail)), new Vector3(0, 0.27f, 0), new Vector3(1f, 1f, 0.72f),
        distant: Mesh.Capsule(0.17f, 0.58f, 6, 2), crowd: crowd);
    public readonly Mesh Neck = Offset(Mesh.Cylinder(0.05f, 0.1f, 8), new Vector3(0, 0.03f, 0), distant: crowd ? Mesh.Cylinder(0.05f, 0.1f, 5) : null, crowd: crowd);
    public readonly Mesh Skull = Offset(Mesh.Sphere(0.13f, Sides(14, detail), Sides(10, detail)), new Vector3(0, 0.16f, 0),
        distant: crowd ? Mesh.Sphere(0.13f, 6, 4) : Mesh.Sphere(0.13f, 7, 5), crowd: crowd);
    // Close-up pieces of the players' figures: balls that fill the joints as they bend, brows and a mouth.
    public static readonly Mesh ShoulderBall = Mesh.Sphere(0.062f, 10, 8);
    public static readonly Mesh ElbowBall = Mesh.Sphere(0.05f, 10, 8);
    public static readonly Mesh KneeBall = Mesh.Sphere(0.068f, 10, 8);
    public static readonly Mesh Brow = Offset(Mesh.Capsule(0.008f, 0.05f, 6, 2), Vector3.Zero, eulerDegrees: new Vector3(0f, 0f, 90f));
    public static readonly Mesh Mouth = Offset(Mesh.Capsule(0.011f, 0.06f, 6, 2), Vector3.Zero, new Vector3(1f, 1f, 0.6f), new Vector3(0f, 0f, 90f));
    public static readonly Mesh Eye = WithDistant(Mesh.Sphere(0.02f, 8, 6), Mesh.Sphere(0.02f, 4, 2));
    public static readonly Mesh Nose = WithDistant(Mesh.Sphere(0.022f, 8, 6), Mesh.Sphere(0.022f, 4, 2));
    public readonly Mesh UpperArm = Offset(Mesh.Capsule(0.055f, 0.32f, Sides(10, detail), Sides(3, detail)), new Vector3(0, -0.14f, 0), distant: Limb(0.055f, 0.32f, crowd), crowd: crowd);
    public readonly Mesh Forearm = Offset(Mesh.Capsule(0.045f, 0.3f, Sides(10, detail), Sides(3, detail)), new Vector3(0, -0.13f, 0), distant: Limb(0.045f, 0.3f, crowd), crowd: crowd);
    public readonly Mesh Hand = Offset(Mesh.Sphere(0.05f, Sides(10, detail), Sides(8, detail)), new Vector3(0, -0.03f, 0),
        distant: crowd ? Mesh.Sphere(0.05f, 4, 2) : Mesh.Sphere(0.05f, 5, 3), crowd: crowd);
    public readonly Mesh Thigh = Offset(Mesh.Capsule(0.075f, 0.46f, Sides(10, detail), Sides(3, detail)), new Vector3(0, -0.2f, 0), distant: Limb(0.075f, 0.46f, crowd), crowd: crowd);
    public readonly Mesh Shin = Offset(Mesh.Capsule(0.06f, 0.44f, Sides(10, detail), Sides(3, detail)), new Vector3(0, -0.2f, 0), distant: Limb(0.06f, 0.44f, crowd), crowd: crowd);
    public static readonly Mesh Shoe = Offset(Mesh.Cube(new Vector3(0.12f, 0.08f, 0.24f)), new Vector3(0, -0.02f, 0.05f));
    public static readonly Mesh Skirt = Offset(Mesh.Cone(0.27f, 0.6f, 14), new Vector3(0, -0.34f, 0), new Vector3(1f, 1f, 0.8f));

    public readonly Mesh CapDome = Offset(Mesh.Sphere(0.142f, Sides(14, detail), Sides(8, detail)), new Vector3(0, 0.2f, 0), new Vector3(1f, 0.62f, 1f), distant: Dome(0.142f, crowd), crowd: crowd);
    public readonly Mesh CapBrim = Offset(Mesh.Cylinder(0.1f, 0.015f, 14), new Vector3(0, 0.19f, 0.13f), new Vector3(1f, 1f, 0.9f), distant: crowd ? Mesh.Cylinder(0.1f, 0.015f, 6) : null, crowd: crowd);
    public readonly Mesh Beanie = Offset(Mesh.Sphere(0.147f, Sides(14, detail), Sides(8, detail)), new Vector3(0, 0.195f, -0.005f), new Vector3(1f, 0.78f, 1f), distant: Dome(0.147f, crowd), crowd: crowd);
    public static readonly Mesh Pompom = Offset(Mesh.Sphere(0.035f, 8, 6), new Vector3(0, 0.31f, 0));
    public static readonly Mesh Headband = Offset(Mesh.Torus(0.132f, 0.02f, 16, 6), new Vector3(0, 0.2f, 0));
    public static readonly Mesh BucketTop = Offset(Mesh.Cylinder(0.125f, 0.1f, 14), new Vector3(0, 0.27f, 0));
    public static readonly Mesh BucketBrim = Offset(Mesh.Cylinder(0.2f, 0.012f, 16), new Vector3(0, 0.22f, 0));

    public readonly Mesh HairCap = Offset(Mesh.Sphere(0.139f, Sides(14, detail), Sides(8, detail)), new Vector3(0, 0.18f, -0.018f), new Vector3(1.02f, 0.86f, 1f), distant: Dome(0.139f, crowd), crowd: crowd);
    public readonly Mesh HairLong = Offset(Mesh.Capsule(0.1f, 0.36f, Sides(10, detail), Sides(3, detail)), new Vector3(0, 0.09f, -0.08f), new Vector3(1.25f, 1f, 0.6f), distant: Limb(0.1f, 0.36f, crowd), crowd: crowd);
    public static readonly Mesh PonytailKnot = Offset(Mesh.Sphere(0.045f, 8, 6), new Vector3(0, 0.17f, -0.15f));
    public static readonly Mesh PonytailTail = Offset(Mesh.Capsule(0.035f, 0.22f, 8, 3), new Vector3(0, 0.05f, -0.17f));
    public readonly Mesh Bun = Offset(Mesh.Sphere(0.065f, Sides(10, detail), Sides(8, detail)), new Vector3(0, 0.31f, -0.05f),
        distant: crowd ? Mesh.Sphere(0.065f, 4, 2) : Mesh.Sphere(0.065f, 5, 3), crowd: crowd);
    public static readonly Mesh Spike = Mesh.Cone(0.04f, 0.1f, 6);

    public static readonly Mesh Lens = Mesh.Ring(0.024f, 0.034f, 14);
    public static readonly Mesh Bridge = Mesh.Cube(new Vector3(0.03f, 0.008f, 0.008f));

    public static readonly Mesh RacketHandle = Offset(Mesh.Cylinder(0.024f, 0.22f, 8), new Vector3(0, -0.08f, 0));
    public static readonly Mesh RacketFrame = Offset(Mesh.Torus(0.12f, 0.014f, 20, 6), new Vector3(0, -0.31f, 0), new Vector3(0.8f, 1f, 1f), new Vector3(90f, 0f, 0f));
    public static readonly Mesh RacketStrings = Offset(Mesh.Disc(0.112f, 18), new Vector3(0, -0.31f, 0), new Vector3(0.8f, 1f, 1f), new Vector3(90f, 0f, 0f));

    /// <summary>
    /// Scaled, then turned (degrees), then moved off the joint; a coarser <paramref name="distant"/> form,
    /// moved alike, is drawn where the piece covers only a few pixels, and for the <paramref name="crowd"/>
    /// wherever it stands under <see cref="CrowdFormsBelowPixels"/>.
    /// </summary>
    private static Mesh Offset(Mesh mesh, Vector3 position, Vector3? scale = null, Vector3? eulerDegrees = null, Mesh? distant = null, bool crowd = false)
    {
        var transform = Matrix4x4.CreateScale(scale ?? Vector3.One)
                        * Matrix4x4.CreateFromQuaternion(MathUtil.FromEulerDegrees(eulerDegrees ?? Vector3.Zero))
                        * Matrix4x4.CreateTranslation(position);
        var moved = mesh.Transformed(transform);
        if (distant == null) return moved;
        moved.DistantForm = distant.Transformed(transform);
        if (crowd) moved.DistantFormBelowPixels = CrowdFormsBelowPixels;
        return moved;
    }

    /// <summary>A limb's distant form: five sides, and for the crowd cones for caps.</summary>
    private static Mesh Limb(float radius, float length, bool crowd) => Mesh.Capsule(radius, length, 5, crowd ? 1 : 2);

    /// <summary>A hat's or hair's dome far off.</summary>
    private static Mesh Dome(float radius, bool crowd) => crowd ? Mesh.Sphere(radius, 6, 3) : Mesh.Sphere(radius, 7, 4);

    /// <summary>Sides or rings of a rounded piece in this set: fewer as the detail falls, never under three.</summary>
    private static int Sides(int full, float detail) => Math.Max(3, (int)MathF.Round(full * detail));

    private static Mesh WithDistant(Mesh mesh, Mesh distant)
    {
        mesh.DistantForm = distant;
        return mesh;
    }
}
