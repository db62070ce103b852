using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;
using Rally.Game.Race;

namespace Rally.Content.Race;

/// <summary>
/// The four race levels, each its own scene with its own track: a level's camera, light and fog, the track with its
/// checkpoints and props, the start and end markers and the race controller. The race screen is loaded over it.
/// </summary>
public static class RaceLevelScenes
{
    internal static readonly LevelLook Meadow = new(new Color(0.55f, 0.75f, 0.95f), 0.008f, new Color(0.45f, 0.5f, 0.55f), new Color(1f, 0.96f, 0.85f),
        new Color(0.30f, 0.58f, 0.25f), new Color(0.55f, 0.45f, 0.32f), new Color(0.35f, 0.55f, 0.45f), new Color(0.2f, 0.45f, 0.8f));
    internal static readonly LevelLook Dunes = new(new Color(0.95f, 0.78f, 0.55f), 0.010f, new Color(0.55f, 0.48f, 0.40f), new Color(1f, 0.9f, 0.7f),
        new Color(0.88f, 0.70f, 0.42f), new Color(0.70f, 0.52f, 0.32f), new Color(0.85f, 0.62f, 0.45f), new Color(0.15f, 0.55f, 0.6f));
    internal static readonly LevelLook Canyon = new(new Color(0.85f, 0.55f, 0.40f), 0.012f, new Color(0.5f, 0.38f, 0.35f), new Color(1f, 0.82f, 0.65f),
        new Color(0.62f, 0.32f, 0.20f), new Color(0.35f, 0.28f, 0.25f), new Color(0.55f, 0.30f, 0.25f), new Color(0.9f, 0.35f, 0.1f));
    internal static readonly LevelLook Glacier = new(new Color(0.70f, 0.82f, 0.92f), 0.014f, new Color(0.55f, 0.6f, 0.7f), new Color(0.92f, 0.95f, 1f),
        new Color(0.88f, 0.92f, 0.96f), new Color(0.45f, 0.55f, 0.65f), new Color(0.75f, 0.82f, 0.92f), new Color(0.25f, 0.5f, 0.75f));

    /// <summary>One scene per level of the catalogue, in its order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions =>
        RaceCatalogue.Levels.Select(level => new SceneDefinition(level.SceneName, _ => Build(level.Look, level.Layout, level.Seed))).ToArray();

    internal static void MeadowTrack(TrackBuilder t) => t
        .Flat(25).Hill(30, 3).Flat(10).Hill(36, 5).Flat(12).Slope(12, 2.4f).Gap(7, 1f).Flat(20)
        .Hill(30, 4).Hill(30, -3).Flat(15).Slope(10, 2f).Gap(6, 0.5f).Flat(15).Hill(40, 6).Flat(20);

    internal static void DunesTrack(TrackBuilder t) => t
        .Flat(25).Hill(26, 4).Hill(26, 5).Hill(30, 6).Flat(10).Slope(14, 3f).Gap(9, 1.5f).Flat(18)
        .Hill(24, 4).Hill(28, 6).Hill(24, 4).Flat(12).Slope(12, 2.5f).Gap(8, 1f).Flat(20).Hill(34, 7).Flat(20);

    internal static void CanyonTrack(TrackBuilder t) => t
        .Flat(25).Step(30, 6).Flat(12).Slope(14, 3f).Gap(10, 2f).Flat(15).Step(30, -6).Flat(10).Hill(30, 5)
        .Flat(16).Slope(12, 2.6f).Gap(9, 0f).Flat(12).Step(40, 9).Flat(8).Step(30, -9).Flat(15).Slope(14, 3f).Gap(11, 2.5f).Flat(25);

    internal static void GlacierTrack(TrackBuilder t) => t
        .Flat(25).Hill(40, 8).Flat(12).Slope(14, 3f).Gap(10, 1.5f).Flat(18).Step(36, 8).Hill(30, 4).Step(36, -8).Flat(10)
        .Slope(14, 3f).Gap(11, 2f).Flat(15).Hill(30, -5).Hill(40, 9).Flat(12).Slope(12, 2.5f).Gap(9, 1f).Flat(15).Hill(36, 6).Flat(25);

    private static void Build(LevelLook look, Action<TrackBuilder> layout, int seed)
    {
        var host = EngineHost.Current;
        var env = host.Rendering.Environment;
        env.Fog = true;
        env.FogColor = look.Sky;
        env.FogDensity = look.FogDensity;
        env.AmbientColor = look.Ambient;

        var root = new SceneObject("Level");
        var t = root.Transform;
        var sun = new SceneObject("Sun", t);
        sun.Transform.LocalEulerAngles = new Vector3(50f, 25f, 0f);
        var light = sun.AddComponent<Light>();
        light.Color = look.Sun;
        light.Intensity = 1.15f;

        var groundTexture = Texture2D.Noise(64, 64, 4, new Color(0.85f, 0.85f, 0.85f), Color.White, seed: seed);
        var ground = new Material(look.Ground, "Ground") { Texture = groundTexture, TextureScale = new Vector2(6f, 2f) };
        var road = new Material(look.Road, "Road") { Texture = Texture2D.Stripes(64, 16, 8, new Color(0.9f, 0.9f, 0.9f), Color.White), TextureScale = new Vector2(8f, 1f) };
        var track = new TrackBuilder(Props.Group("Track", t).Transform, ground, road);
        layout(track);
        var end = track.Tip;
        track.Finish();

        var decor = Props.Group("Decor", t).Transform;
        foreach (var share in new[] { 1f / 3f, 2f / 3f })
        {
            var x = track.OnGround(end.X * share);
            RaceProps.Checkpoint(decor, x, track.HeightAt(x));
        }
        RaceProps.FinishArch(decor, end.X, end.Y);
        RaceProps.Windmill(decor, end.X * 0.2f, track.HeightAt(end.X * 0.2f) - 2f);
        RaceProps.Windmill(decor, end.X * 0.55f, track.HeightAt(end.X * 0.55f) - 2f);
        RaceProps.Hills(decor, end.X, look.Hills, seed);
        RaceProps.Clouds(decor, end.X);
        foreach (var (from, to) in track.Gaps) RaceProps.Water(decor, from, to, track.LowestY - 6f, look.Water);

        var start = Props.Group("Start point", t, new Vector3(-14f, 0f, 0f)).Transform;
        var finish = Props.Group("End point", t, new Vector3(end.X, end.Y, 0f)).Transform;

        var controllerObject = new SceneObject("Race controller", t);
        var controller = controllerObject.AddComponent<GameController>();
        controller.CountdownObject = host.Resources.Load<SceneObject>(CountdownTemplate.Path);
        controller.m_StartPoint = start;
        controller.m_EndPoint = finish;

        // Made after the controller, so the vehicle it creates is there for the camera to find.
        var cameraObject = new SceneObject("Race camera", t) { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(start.Position.X - 5.11f, 4.7f, -12f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = look.Sky;
        camera.FieldOfView = 72f;
        camera.Far = 400f;
        cameraObject.AddComponent<CameraControl>().smoothSpeed = 0.15f;
    }
}
