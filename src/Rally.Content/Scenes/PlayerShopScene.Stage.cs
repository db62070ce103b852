/*
 * Builds the 3D half of the shop. BuildStage sets the host's fog and ambient light, lays the floor
 * and back wall, puts a podium, rim and halo at x = k * Spacing for each mannequin k, adds two
 * lights and ends with CameraRig. Build gives the shop the same Spacing as its step, so podiums
 * and camera stops share one grid. The returned rig stands at the first podium and becomes the
 * shop's cameraHolder.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;

namespace Rally.Content.Scenes;

// The stage: a dim showroom in blue fog, a podium under every mannequin and a camera rig with its own spotlight.
public static partial class PlayerShopScene
{
    /// <summary>Where the camera sits on its rig: in front of the mannequin, a little above its head, looking down at it.</summary>
    private static readonly Vector3 CameraOffset = new(0f, 0.5f, -2.6f);
    /// <summary>
    /// The point the camera is turned to, 0.22 below it and 2.6 ahead, which tilts the view about 5
    /// degrees down.
    /// </summary>
    private static readonly Vector3 LookOffset = new(0f, 0.28f, 0f);

    private const float PodiumTop = 0f, PodiumHeight = 0.14f;

    private static Transform BuildStage(EngineHost host, int mannequins)
    {
        var env = host.Rendering.Environment;
        env.Fog = true;
        env.FogColor = new Color(0.05f, 0.07f, 0.16f);
        env.FogDensity = 0.11f;
        env.AmbientColor = new Color(0.30f, 0.33f, 0.45f);

        var stage = new SceneObject("Stage").Transform;
        var floor = new Material(new Color(0.14f, 0.17f, 0.28f), "Shop floor")
        {
            Texture = Texture2D.Noise(64, 64, 4, new Color(0.85f, 0.88f, 0.95f), Color.White, seed: 11),
            TextureScale = new Vector2(12, 12),
        };
        var wall = new Material(new Color(0.10f, 0.13f, 0.24f), "Shop wall");
        var podium = new Material(new Color(0.86f, 0.88f, 0.94f), "Podium");
        var rim = new Material(new Color(0.80f, 0.93f, 0.22f), "Podium rim") { Emission = new Color(0.45f, 0.52f, 0.10f) };
        var halo = new Material(new Color(0.22f, 0.52f, 0.86f), "Halo") { Emission = new Color(0.10f, 0.26f, 0.50f) };

        // Five mannequins give a length of 8 and a middle of 3.2, halfway between the end podiums
        // at 0 and 6.4. The extra 40 carries floor and wall about 20 units past either end.
        var length = MathF.Max(1, mannequins) * Spacing;
        var middle = (mannequins - 1) * Spacing / 2f;
        Props.Mesh("Floor", stage, Mesh.Plane(length + 40f, 40f, 8, 8), floor, new Vector3(middle, PodiumTop - PodiumHeight, 6f));
        Props.Mesh("Back wall", stage, Mesh.Cube(new Vector3(length + 40f, 6f, 0.2f)), wall, new Vector3(middle, 2.8f, 2.4f));
        for (var k = 0; k < mannequins; k++)
        {
            var x = k * Spacing;
            // Centred half its height below PodiumTop, the cylinder spans -0.14 to 0 and stands
            // exactly on the floor.
            Props.Mesh("Podium " + k, stage, Mesh.Cylinder(0.42f, PodiumHeight, 40), podium, new Vector3(x, PodiumTop - PodiumHeight / 2f, 0f));
            // The radius must stay above the podium's 0.42, or the glowing rim disappears inside
            // it.
            Props.Mesh("Podium rim " + k, stage, Mesh.Cylinder(0.44f, 0.03f, 40), rim, new Vector3(x, PodiumTop - PodiumHeight + 0.03f, 0f));
            // A standing ring behind each mannequin frames it like a display case.
            Props.Mesh("Halo " + k, stage, HaloMesh, halo, new Vector3(x, 0.36f, 0.75f), euler: new Vector3(90f, 0f, 0f));
        }

        var key = new SceneObject("Key light", stage);
        key.Transform.LocalEulerAngles = new Vector3(40f, 25f, 0f);
        var keyLight = key.AddComponent<Light>();
        keyLight.Color = new Color(1f, 0.95f, 0.88f);
        keyLight.Intensity = 0.9f;

        var back = new SceneObject("Rim light", stage);
        back.Transform.LocalEulerAngles = new Vector3(30f, 200f, 0f);
        var backLight = back.AddComponent<Light>();
        backLight.Color = new Color(0.45f, 0.65f, 1f);
        backLight.Intensity = 0.5f;

        return CameraRig(stage);
    }

    /// <summary>The rig the shop moves along the row: the main camera and a spotlight over the mannequin in view.</summary>
    private static Transform CameraRig(Transform stage)
    {
        var rig = new SceneObject("Camera rig", stage).Transform;

        var cameraObject = new SceneObject("Main camera", rig) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.LocalPosition = CameraOffset;
        // The target is a rig offset, so aim while the rig is still at the origin, where local and
        // world positions agree.
        cameraObject.Transform.LookAt(LookOffset);
        var camera = cameraObject.AddComponent<Camera>();
        // Same colour as the fog, so distant surfaces fade into the background without an edge.
        camera.BackgroundColor = new Color(0.05f, 0.07f, 0.16f);
        camera.FieldOfView = 36f;
        camera.Near = 0.05f;
        camera.Far = 60f;

        var spot = new SceneObject("Spotlight", rig);
        spot.Transform.LocalPosition = new Vector3(0.3f, 1.4f, -0.9f);
        var spotLight = spot.AddComponent<Light>();
        // A point light shines in every direction, so it needs a position and a range but no
        // rotation.
        spotLight.Kind = LightKind.Point;
        spotLight.Color = new Color(1f, 0.93f, 0.80f);
        spotLight.Intensity = 1.6f;
        spotLight.Range = 3.2f;
        return rig;
    }

    /// <summary>
    /// The torus is made on first use, and that one mesh then serves all halos, also when the scene
    /// is built again.
    /// </summary>
    private static readonly Lazy<Mesh> haloMesh = new(() => Mesh.Torus(0.46f, 0.018f, 48, 8));

    private static Mesh HaloMesh => haloMesh.Value;
}
