/*
 * Sets up the 3D scene behind the results and returns handles to the parts other code still needs.
 * Build comes first: it sets the host's fog and ambient light, puts camera, lights, podium and
 * panels under one root, and returns them in a Built record. Dancers then passes that record's two
 * marks, with the dance controllers, to a new DanceSetup.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Content.Characters;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Content.Results;

/// <summary>
/// The 3D stage of the results scene: a round podium under two spotlights where the two players dance, a
/// curtain of light panels behind them, and the camera in front. The podium, its rim and the panels take
/// the win or the lose material.
/// </summary>
public static class ResultsStage
{
    public const float DancerSpacing = 0.5f;

    /// <summary>
    /// Dressing holds the podium top, the rim, then the seven light panels from negative to
    /// positive x. The floor and the podium's side are left out, so a material swap over the array
    /// does not touch them.
    /// </summary>
    public sealed record Built(Camera Camera, MeshRenderer[] Dressing, Transform PlayerMark, Transform OpponentMark);

    public static Built Build(EngineHost host)
    {
        // The fog colour matches the camera's background, so the far floor melts into the
        // backdrop; change one without the other and the floor's end shows against it.
        var env = host.Rendering.Environment;
        env.Fog = true;
        env.FogColor = ResultsLook.WinFog;
        env.FogDensity = 0.11f;
        env.AmbientColor = new Color(0.42f, 0.40f, 0.50f);

        var root = new SceneObject("Stage").Transform;
        var camera = MainCamera(root);
        Lights(root);

        var dressing = new List<MeshRenderer>();
        var floor = new Material(new Color(0.10f, 0.09f, 0.14f), "Hall floor")
        {
            Texture = Texture2D.Checker(64, 64, 8, new Color(0.85f, 0.85f, 0.9f), Color.White),
            TextureScale = new Vector2(12, 12),
        };
        Piece("Floor", root, Mesh.Plane(30, 30, 4, 4), floor, Vector3.Zero);

        var plinth = new Material(new Color(0.14f, 0.13f, 0.20f), "Podium side");
        Piece("Podium", root, Mesh.Cylinder(0.62f, 0.12f, 48), plinth, new Vector3(0, 0.06f, 0));
        // The disc is 0.02 thick around y 0.125, which puts its face at 0.135, the height of the
        // dancers' marks; move one and the other must follow.
        dressing.Add(Piece("Podium top", root, Mesh.Cylinder(0.6f, 0.02f, 48), plinth, new Vector3(0, 0.125f, 0)));
        var rim = Piece("Podium rim", root, Mesh.Torus(0.62f, 0.018f, 64, 8), plinth, new Vector3(0, 0.12f, 0));
        dressing.Add(rim);

        // Tall light panels in an arc behind the dancers.
        for (var i = -3; i <= 3; i++)
        {
            // The panels stand 17 degrees apart on a circle of radius 2.4. At i = 3 that is 51
            // degrees, about x 1.87 and z 1.51, with a height of 1.44 against 1.8 in the middle.
            // The same angle as yaw turns the broad face to the podium.
            var angle = i * 17f * MathUtil.Deg2Rad;
            var position = new Vector3(MathF.Sin(angle) * 2.4f, 0.9f, MathF.Cos(angle) * 2.4f);
            var panel = Piece("Light panel", root, Mesh.Cube(new Vector3(0.42f, 1.8f - MathF.Abs(i) * 0.12f, 0.05f)), plinth, position);
            panel.Transform.LocalEulerAngles = new Vector3(0, i * 17f, 0);
            dressing.Add(panel);
        }

        var playerMark = Mark("Player dancer", root, new Vector3(-DancerSpacing / 2, 0.135f, 0.05f), 12f);
        var opponentMark = Mark("Opponent dancer", root, new Vector3(DancerSpacing / 2, 0.135f, 0.05f), -12f);
        return new Built(camera, dressing.ToArray(), playerMark, opponentMark);
    }

    /// <summary>The dancers: copies of the base characters dancing to the results controllers.</summary>
    public static DanceSetup Dancers(EngineHost host, Built stage)
    {
        var characters = CharacterContent.Register(host);
        var setup = new SceneObject("Dance setup").AddComponent<DanceSetup>();
        setup.playerPosition = stage.PlayerMark;
        setup.opponentPosition = stage.OpponentMark;
        setup.danceController = characters.DanceController;
        setup.opponentdanceController = characters.OpponentDanceController;
        return setup;
    }

    private static Camera MainCamera(Transform root)
    {
        var o = new SceneObject("Main camera", root) { Tag = Camera.MainCameraTag };
        o.Transform.Position = new Vector3(0, 0.95f, -3.1f);
        // Aim only after the position is set, since the direction is worked out from where the
        // camera stands.
        o.Transform.LookAt(new Vector3(0, 0.68f, 0));
        var camera = o.AddComponent<Camera>();
        camera.FieldOfView = 42f;
        camera.Near = 0.1f;
        camera.Far = 40f;
        camera.BackgroundColor = ResultsLook.WinFog;
        return camera;
    }

    private static void Lights(Transform root)
    {
        var key = new SceneObject("Key light", root);
        key.Transform.LocalEulerAngles = new Vector3(40, 25, 0);
        var light = key.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.88f);
        light.Intensity = 1.05f;

        // These are point lights, shining all round rather than in a cone. Each hangs about 2.15
        // from the podium's foot, so a range of 4 covers both dancers.
        foreach (var x in new[] { -1.2f, 1.2f })
        {
            var spot = new SceneObject("Spotlight", root);
            spot.Transform.LocalPosition = new Vector3(x, 1.6f, -0.8f);
            var point = spot.AddComponent<Light>();
            point.Kind = LightKind.Point;
            point.Color = new Color(1f, 0.86f, 0.70f);
            point.Intensity = 1.2f;
            point.Range = 4f;
        }
    }

    private static Transform Mark(string name, Transform parent, Vector3 position, float yaw)
    {
        var t = new SceneObject(name, parent).Transform;
        t.LocalPosition = position;
        t.LocalEulerAngles = new Vector3(0, yaw, 0);
        return t;
    }

    private static MeshRenderer Piece(string name, Transform parent, Mesh mesh, Material material, Vector3 position) =>
        Props.Mesh(name, parent, mesh, material, position).GetComponent<MeshRenderer>()!;
}
