/*
 * Assembles a figure as a tree of joints, each placed relative to its parent, so turning one
 * carries everything below it. Build makes the hips' renderer first and gives it the outfit's four
 * materials; the limbs made after it take their material from that renderer by slot number and
 * keep a link to it. Eyes, brows, mouth and racket stand outside this scheme and receive their
 * materials directly. The finished joints and renderers go back in a HumanoidParts, through which
 * callers animate the figure or change its look.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Characters;

/// <summary>
/// Builds a low-poly tennis figure under a root object: named joints (hips, spine, head, shoulders, forearms,
/// hands, legs, knees, feet) that the motions turn, every variant of hat and hair, glasses and a skirt.
/// The figure faces the root's -z, the way the players' code turns it; the head's own +z is its face, so that
/// looking at something turns the face toward it. Height 1.8 units before <paramref name="scale"/>.
/// </summary>
public static partial class HumanoidBuilder
{
    /// <summary>
    /// These are indices into the material array Build gives the hips' renderer (pants, shirt,
    /// skin, shoes); reorder one and the other must follow, or limbs wear the wrong material.
    /// </summary>
    public const int PantsSlot = 0, ShirtSlot = 1, SkinSlot = 2, ShoesSlot = 3;

    public static HumanoidParts Build(SceneObject root, CharacterMaterials m, Outfit look, bool withRacket, float scale)
    {
        var model = Joint("Model", root.Transform, Vector3.Zero);
        // Parts are modelled with the face toward +z, so this half turn makes the figure face the
        // root's -z. Turn and scale sit on this inner joint, leaving the root's own transform free
        // for the caller.
        model.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, 180f, 0));
        model.LocalScale = new Vector3(scale);

        // The players are seen up close (the shop, the podium); the crowd keeps its few coarse pieces.
        var closeUp = withRacket;
        var b = closeUp ? BodyMeshes.CloseUp : BodyMeshes.Stand;
        var hips = Joint("Hips", model, new Vector3(0, 0.95f, 0));
        // Must exist and hold its materials before the first limb is added, because each limb
        // reads its material from it at once.
        var body = hips.SceneObject.AddComponent<MeshRenderer>();
        body.Mesh = b.Hips;
        body.SharedMaterials = [look.pants!, look.shirt!, look.skin!, look.shoes!];

        // Made for every figure and only switched on or off, so a change of outfit needs no
        // rebuild.
        var skirt = Limb("Skirt", hips, Vector3.Zero, BodyMeshes.Skirt, body, PantsSlot);
        skirt.SetActive(look.female);

        var spine = Joint("Spine", hips, new Vector3(0, 0.08f, 0));
        AddLimbRenderer(spine.SceneObject, b.Torso, body, ShirtSlot);

        // With the joints at rest the head's pivot stands at 0.95 + 0.08 + 0.58 = 1.61 before
        // scaling. The neck hangs from the head, so it turns with it.
        var head = Joint("Head", spine, new Vector3(0, 0.58f, 0));
        AddLimbRenderer(head.SceneObject, b.Skull, body, SkinSlot);
        Limb("Neck", head, Vector3.Zero, b.Neck, body, SkinSlot);
        var face = BuildFace(head, body, m, closeUp);

        var racket = BuildArms(spine, body, m, look, withRacket, b, out var racketTransform);
        BuildLeg("L", -1, hips, body, b);
        BuildLeg("R", 1, hips, body, b);

        var (hats, hatRenderers) = BuildHats(head, look, b);
        var hair = BuildHair(head, look, b);
        var glasses = BuildGlasses(head, m);
        glasses.SetActive(look.glasses);

        return new HumanoidParts
        {
            Root = root, Head = head, Face = face, Body = body, Racket = racket, RacketTransform = racketTransform,
            Hats = hats, HatRenderers = hatRenderers, Hair = hair, Glasses = glasses, Skirt = skirt,
        };
    }

    /// <summary>
    /// Eyes, brows and mouth hang from their own joint, which spectators animate separately; the
    /// nose hangs from the head and stays out of that motion. A figure that is not close up ends
    /// with eyes and nose.
    /// </summary>
    private static Transform BuildFace(Transform head, MeshRenderer body, CharacterMaterials m, bool closeUp)
    {
        var face = Joint("Face", head, new Vector3(0, 0.17f, 0.112f));
        Piece("Eye L", face, new Vector3(-0.045f, 0, 0), BodyMeshes.Eye, m.Eyes);
        Piece("Eye R", face, new Vector3(0.045f, 0, 0), BodyMeshes.Eye, m.Eyes);
        Limb("Nose", head, new Vector3(0, 0.14f, 0.128f), BodyMeshes.Nose, body, SkinSlot);
        if (!closeUp) return face;
        Piece("Brow L", face, new Vector3(-0.047f, 0.03f, 0.006f), BodyMeshes.Brow, m.Eyes).Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        Piece("Brow R", face, new Vector3(0.047f, 0.03f, 0.006f), BodyMeshes.Brow, m.Eyes).Transform.LocalEulerAngles = new Vector3(0f, 0f, 8f);
        Piece("Mouth", face, new Vector3(0f, -0.075f, 0.004f), BodyMeshes.Mouth, m.Mouth);
        return face;
    }

    /// <summary>
    /// Sign mirrors the arm across x. Hanging straight, the hand's pivot is at 0.95 + 0.08 + 0.46 -
    /// 0.28 - 0.26 = 0.95, level with the hips. Both racket results stay null unless withRacket is
    /// set.
    /// </summary>
    private static MeshRenderer? BuildArms(Transform spine, MeshRenderer body, CharacterMaterials m, Outfit look, bool withRacket, BodyMeshes b, out Transform? racketTransform)
    {
        racketTransform = null;
        MeshRenderer? racket = null;
        foreach (var (side, sign) in new[] { ("L", -1f), ("R", 1f) })
        {
            var shoulder = Joint("Shoulder" + side, spine, new Vector3(sign * 0.23f, 0.46f, 0));
            AddLimbRenderer(shoulder.SceneObject, b.UpperArm, body, ShirtSlot);
            var forearm = Joint("Forearm" + side, shoulder, new Vector3(0, -0.28f, 0));
            AddLimbRenderer(forearm.SceneObject, b.Forearm, body, SkinSlot);
            // The balls are centred on the joint's pivot, so they stay in place however the arm
            // bends.
            if (b == BodyMeshes.CloseUp)
            {
                Limb("Shoulder ball" + side, shoulder, Vector3.Zero, BodyMeshes.ShoulderBall, body, ShirtSlot);
                Limb("Elbow" + side, forearm, Vector3.Zero, BodyMeshes.ElbowBall, body, SkinSlot);
            }
            var hand = Joint("Hand" + side, forearm, new Vector3(0, -0.26f, 0));
            AddLimbRenderer(hand.SceneObject, b.Hand, body, SkinSlot);
            if (sign > 0 && withRacket) racket = BuildRacket(hand, m, look, out racketTransform);
        }
        return racket;
    }

    /// <summary>Held in the right hand, head down along the forearm, strings facing forward.</summary>
    private static MeshRenderer BuildRacket(Transform hand, CharacterMaterials m, Outfit look, out Transform racketTransform)
    {
        // Frame, grip and strings share this joint's origin, so their meshes must be modelled
        // around the same point. Only the frame takes the outfit's colour, which is why its
        // renderer is returned.
        racketTransform = Joint("Racket", hand, new Vector3(0, -0.02f, 0.02f));
        var frame = racketTransform.SceneObject.AddComponent<MeshRenderer>();
        frame.Mesh = BodyMeshes.RacketFrame;
        frame.SharedMaterial = look.racket;
        Piece("Grip", racketTransform, Vector3.Zero, BodyMeshes.RacketHandle, m.Grip);
        Piece("Strings", racketTransform, Vector3.Zero, BodyMeshes.RacketStrings, m.Strings);
        return frame;
    }

    /// <summary>
    /// At rest the foot's pivot is 0.95 - 0.06 - 0.42 - 0.41 = 0.06 above the root, before scaling;
    /// changing a length here lifts the shoes off the ground or sinks them.
    /// </summary>
    private static void BuildLeg(string side, float sign, Transform hips, MeshRenderer body, BodyMeshes b)
    {
        var leg = Joint("Leg" + side, hips, new Vector3(sign * 0.1f, -0.06f, 0));
        AddLimbRenderer(leg.SceneObject, b.Thigh, body, PantsSlot);
        var knee = Joint("Knee" + side, leg, new Vector3(0, -0.42f, 0));
        AddLimbRenderer(knee.SceneObject, b.Shin, body, PantsSlot);
        if (b == BodyMeshes.CloseUp) Limb("Knee ball" + side, knee, Vector3.Zero, BodyMeshes.KneeBall, body, PantsSlot);
        var foot = Joint("Foot" + side, knee, new Vector3(0, -0.41f, 0));
        AddLimbRenderer(foot.SceneObject, BodyMeshes.Shoe, body, ShoesSlot);
    }

    private static Transform Joint(string name, Transform parent, Vector3 position)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        return o.Transform;
    }

    private static SceneObject Limb(string name, Transform parent, Vector3 position, Mesh mesh, MeshRenderer body, int slot)
    {
        var o = Joint(name, parent, position).SceneObject;
        AddLimbRenderer(o, mesh, body, slot);
        return o;
    }

    /// <summary>A renderer that wears one slot of the body's material list, and keeps wearing it when dressed.</summary>
    private static void AddLimbRenderer(SceneObject o, Mesh mesh, MeshRenderer body, int slot)
    {
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        // Sets the material for now; the link below stores the body and slot rather than the
        // material, so a later change can be looked up again.
        r.SharedMaterial = body.MaterialForDrawing(slot);
        var link = o.AddComponent<BodyPartMaterial>();
        link.body = body;
        link.slot = slot;
    }

    /// <summary>
    /// Unlike a limb, a piece has no link to the body: its material stays as given here until
    /// someone sets it on the returned renderer.
    /// </summary>
    private static MeshRenderer Piece(string name, Transform parent, Vector3 position, Mesh mesh, Material? material)
    {
        var r = Joint(name, parent, position).SceneObject.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.SharedMaterial = material;
        return r;
    }
}
