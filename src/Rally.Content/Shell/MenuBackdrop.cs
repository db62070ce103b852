/*
 * Builds the scenery behind the menus from plain meshes and flat materials. Build sets the host's
 * fog and ambient light, then hangs a camera, a light and the court under one root object, which
 * it returns; the caller chooses only where the camera stands and looks.
 */
using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;

namespace Rally.Content.Shell;

/// <summary>The 3D view behind the menus: a lit court in evening fog with a ball resting near the net.</summary>
public static class MenuBackdrop
{
    public static SceneObject Build(EngineHost host, Vector3 cameraPosition, Vector3 lookAt)
    {
        // These settings belong to the host, not to the returned root, so removing the backdrop
        // does not undo them.
        var env = host.Rendering.Environment;
        env.Fog = true;
        env.FogColor = new Color(0.06f, 0.10f, 0.20f);
        env.FogDensity = 0.045f;
        env.AmbientColor = new Color(0.32f, 0.36f, 0.48f);

        var root = new SceneObject("Backdrop");
        var t = root.Transform;

        var cameraObject = new SceneObject("Main camera", t) { Tag = Camera.MainCameraTag };
        // The position comes first, because LookAt turns the camera from where it stands at that
        // moment.
        cameraObject.Transform.Position = cameraPosition;
        cameraObject.Transform.LookAt(lookAt);
        var camera = cameraObject.AddComponent<Camera>();
        // Matches the fog, so the far floor fades into the background without a visible edge.
        camera.BackgroundColor = env.FogColor;
        camera.FieldOfView = 55f;
        // Left alone, the menu only breathes: a laptop need not draw that sixty times a second.
        camera.StillFrameRate = 8;

        var sun = new SceneObject("Floodlight", t);
        sun.Transform.LocalEulerAngles = new Vector3(55, -30, 0);
        var light = sun.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.86f);
        light.Intensity = 1.1f;

        // The near-white noise only varies the green slightly, and the fixed seed gives the same
        // pattern on each run.
        var grass = new Material(new Color(0.16f, 0.34f, 0.26f), "Menu grass") { Texture = Texture2D.Noise(64, 64, 4, new Color(0.9f, 0.9f, 0.9f), Color.White, seed: 5), TextureScale = new Vector2(10, 10) };
        var court = new Material(new Color(0.18f, 0.42f, 0.68f), "Menu court");
        var line = new Material(new Color(0.96f, 0.96f, 0.96f), "Menu lines");
        var net = new Material(new Color(0.08f, 0.08f, 0.10f), "Menu net");
        var ball = new Material(new Color(0.84f, 0.95f, 0.22f), "Menu ball") { Emission = new Color(0.12f, 0.14f, 0.02f) };

        // Lies 0.01 below the court so the two surfaces do not flicker where they overlap.
        Props.Mesh("Floor", t, Engine.Mesh.Plane(80, 80, 8, 8), grass, new Vector3(0, -0.01f, 0));
        Props.Mesh("Court", t, Engine.Mesh.Plane(9, 20, 2, 4), court, Vector3.Zero);
        foreach (var x in new[] { -4.1f, 4.1f, -3.1f, 3.1f })
            Props.Mesh("Side line", t, Engine.Mesh.Cube(new Vector3(0.06f, 0.01f, 18.2f)), line, new Vector3(x, 0.005f, 0));
        // The width reaches the outer edges of the outer side lines: 2 x 4.1 + 0.06 = 8.26.
        foreach (var z in new[] { -9.1f, 9.1f })
            Props.Mesh("Base line", t, Engine.Mesh.Cube(new Vector3(8.26f, 0.01f, 0.08f)), line, new Vector3(0, 0.005f, z));
        // Joins the inner side lines, 2 x 3.1 = 6.2; the centre line likewise spans 2 x 5.2 =
        // 10.4.
        foreach (var z in new[] { -5.2f, 5.2f })
            Props.Mesh("Service line", t, Engine.Mesh.Cube(new Vector3(6.2f, 0.01f, 0.06f)), line, new Vector3(0, 0.005f, z));
        Props.Mesh("Centre line", t, Engine.Mesh.Cube(new Vector3(0.06f, 0.01f, 10.4f)), line, new Vector3(0, 0.005f, 0));
        Props.Mesh("Net", t, Engine.Mesh.Cube(new Vector3(9.6f, 0.9f, 0.04f)), net, new Vector3(0, 0.45f, 0));
        // Spans 0.89 to 0.95, overlapping the net's top at 0.9 so no gap shows.
        Props.Mesh("Net tape", t, Engine.Mesh.Cube(new Vector3(9.6f, 0.06f, 0.06f)), line, new Vector3(0, 0.92f, 0));
        Props.Mesh("Ball", t, Engine.Mesh.Sphere(0.2f, 24, 16), ball, new Vector3(0.9f, 0.2f, -1.6f));
        return root;
    }
}
