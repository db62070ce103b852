/*
 * Builds the removable headwear of a humanoid: hats, hair and glasses, all hung from the head
 * transform. Every hat and hair variant is created up front as its own joint with mesh pieces
 * below it, and only the one whose array index equals the outfit's type number is left active. The
 * variant constants, the order of the arrays and the outfit's numbers therefore have to agree. The
 * arrays go back to the caller, so another variant can be shown later by switching objects,
 * without building meshes again.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

// Hats, hair and glasses: every variant is built once and the outfit shows one of each.
public static partial class HumanoidBuilder
{
    /// <summary>Hat variants by <see cref="Outfit.hatType"/>: cap, beanie, headband, bucket hat.</summary>
    public const int HatCap = 0, HatBeanie = 1, HatHeadband = 2, HatBucket = 3, HatVariants = 4;

    /// <summary>Hair variants by <see cref="Outfit.hairType"/>: short, long, ponytail, spiky, bun.</summary>
    public const int HairShort = 0, HairLong = 1, HairPonytail = 2, HairSpiky = 3, HairBun = 4, HairVariants = 5;

    private static (SceneObject[] Hats, MeshRenderer[] Renderers) BuildHats(Transform head, Outfit look, BodyMeshes b)
    {
        var renderers = new List<MeshRenderer>();
        // Besides building the joint, this appends each piece to the shared renderer list, so the
        // list follows the hat order: two for the cap, two for the beanie, one headband, two for
        // the bucket hat, seven in all.
        SceneObject Hat(string name, params Mesh[] meshes)
        {
            var hat = Joint(name, head, Vector3.Zero);
            for (var i = 0; i < meshes.Length; i++) renderers.Add(Piece($"{name} {i}", hat, Vector3.Zero, meshes[i], look.hatMat));
            return hat.SceneObject;
        }

        var hats = new[]
        {
            Hat("Hat cap", b.CapDome, b.CapBrim),
            Hat("Hat beanie", b.Beanie, BodyMeshes.Pompom),
            Hat("Hat headband", BodyMeshes.Headband),
            Hat("Hat bucket", BodyMeshes.BucketTop, BodyMeshes.BucketBrim),
        };
        // A type outside 0 to 3 matches no index and leaves the head bare.
        for (var i = 0; i < hats.Length; i++) hats[i].SetActive(i == look.hatType);
        return (hats, renderers.ToArray());
    }

    private static SceneObject[] BuildHair(Transform head, Outfit look, BodyMeshes b)
    {
        // Each style gets the same hair cap first; the pieces only add to it, so short hair passes
        // none.
        SceneObject Hair(string name, params (Mesh Mesh, Vector3 Position, Vector3 Euler)[] pieces)
        {
            var hair = Joint(name, head, Vector3.Zero);
            Piece(name + " cap", hair, Vector3.Zero, b.HairCap, look.hair);
            for (var i = 0; i < pieces.Length; i++)
            {
                var p = Piece($"{name} {i}", hair, pieces[i].Position, pieces[i].Mesh, look.hair);
                p.Transform.LocalEulerAngles = pieces[i].Euler;
            }
            return hair.SceneObject;
        }

        // Five spikes fan out across the head: i = 0 sits at x -0.09, z -0.04, rolled 28 degrees;
        // i = 2 is central, at z -0.02 with no roll; i = 4 mirrors the first.
        var spikes = Enumerable.Range(0, 5)
            .Select(i => (BodyMeshes.Spike, new Vector3((i - 2) * 0.045f, 0.27f, -0.02f - MathF.Abs(i - 2) * 0.01f), new Vector3(-15f, 0, (2 - i) * 14f)))
            .ToArray();
        var hair = new[]
        {
            Hair("Hair short"),
            Hair("Hair long", (b.HairLong, Vector3.Zero, Vector3.Zero)),
            Hair("Hair ponytail", (BodyMeshes.PonytailKnot, Vector3.Zero, Vector3.Zero), (BodyMeshes.PonytailTail, Vector3.Zero, Vector3.Zero)),
            Hair("Hair spiky", spikes),
            Hair("Hair bun", (b.Bun, Vector3.Zero, Vector3.Zero)),
        };
        for (var i = 0; i < hair.Length; i++) hair[i].SetActive(i == look.hairType);
        return hair;
    }

    private static SceneObject BuildGlasses(Transform head, CharacterMaterials m)
    {
        // The lenses and bridge are placed relative to this joint, so moving it shifts the whole
        // pair.
        var glasses = Joint("Glasses", head, new Vector3(0, 0.17f, 0.128f));
        foreach (var x in new[] { -0.048f, 0.048f })
            Piece("Lens", glasses, new Vector3(x, 0, 0), BodyMeshes.Lens, m.Glasses).Transform.LocalEulerAngles = new Vector3(90f, 0, 0);
        Piece("Bridge", glasses, Vector3.Zero, BodyMeshes.Bridge, m.Glasses);
        return glasses.SceneObject;
    }
}
