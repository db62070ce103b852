using System.Numerics;
using Rally.Content.Arena;
using Rally.Engine;
using Rally.Game.Race;

namespace Rally.Content.Race;

/// <summary>
/// The four race levels, each its own scene with its own course: a level's camera, light and fog, the track with its
/// hazards, checkpoints and landmarks, the start and end markers, the star targets and the race controller. The race screen is loaded over it.
/// </summary>
public static class RaceLevelScenes
{
    /// <summary>
    /// The colours are given in LevelLook's order: sky, fog density, ambient, sun, ground, road,
    /// hills, water. Fog thickens from level to level, from 0.008 here to 0.014 on Glacier.
    /// </summary>
    private static readonly LevelLook Meadow = new(new Color(0.55f, 0.75f, 0.95f), 0.008f, new Color(0.45f, 0.5f, 0.55f), new Color(1f, 0.96f, 0.85f),
        new Color(0.30f, 0.58f, 0.25f), new Color(0.55f, 0.45f, 0.32f), new Color(0.35f, 0.55f, 0.45f), new Color(0.2f, 0.45f, 0.8f));
    private static readonly LevelLook Dunes = new(new Color(0.95f, 0.78f, 0.55f), 0.010f, new Color(0.55f, 0.48f, 0.40f), new Color(1f, 0.9f, 0.7f),
        new Color(0.88f, 0.70f, 0.42f), new Color(0.70f, 0.52f, 0.32f), new Color(0.85f, 0.62f, 0.45f), new Color(0.15f, 0.55f, 0.6f));
    private static readonly LevelLook Canyon = new(new Color(0.85f, 0.55f, 0.40f), 0.012f, new Color(0.5f, 0.38f, 0.35f), new Color(1f, 0.82f, 0.65f),
        new Color(0.62f, 0.32f, 0.20f), new Color(0.35f, 0.28f, 0.25f), new Color(0.55f, 0.30f, 0.25f), new Color(0.9f, 0.35f, 0.1f));
    private static readonly LevelLook Glacier = new(new Color(0.70f, 0.82f, 0.92f), 0.014f, new Color(0.55f, 0.6f, 0.7f), new Color(0.92f, 0.95f, 1f),
        new Color(0.88f, 0.92f, 0.96f), new Color(0.45f, 0.55f, 0.65f), new Color(0.75f, 0.82f, 0.92f), new Color(0.25f, 0.5f, 0.75f));

    /// <summary>
    /// A level's own course: its look, its track, the colour of its rough humps, its landmarks, where its checkpoints
    /// stand (as shares of the way to the finish) and what its stars ask for.
    /// </summary>
    public sealed record Course(LevelLook Look, Action<TrackBuilder> Track, Color Rough, Action<Transform, TrackBuilder, float> Landmarks,
        float[] Checkpoints, StarTargets Stars, int Seed);

    /// <summary>
    /// Meadow: gentle rolling hills, two brooks to hop and hay bales across the road. Dunes: long high dunes, a wide
    /// oasis jumped from a dune's crest, rocks in the sand. Canyon: mesas climbed by steps, a cliff to leap down and
    /// lava pits. Glacier: steep climbs, ice blocks in pairs and crevasses, one wide and deep.
    /// </summary>
    internal static readonly Course MeadowCourse = new(Meadow, t => t
            .Flat(25).Hill(30, 2.5f).Flat(10).Hill(34, 4).Flat(14).Slope(12, 2.2f).Gap(6, 0.5f).Flat(22).Rough(5, 0.7f).Flat(18)
            .Hill(28, -2.5f).Flat(12).Slope(12, 3.5f).Gap(10, 7f).Flat(16).Hill(40, 5).Flat(12).Rough(5, 0.7f).Flat(20),
            new Color(0.86f, 0.72f, 0.36f), Windmills, [0.35f, 0.7f], new StarTargets(23f, 1), 11);

    internal static readonly Course DunesCourse = new(Dunes, t => t
            .Flat(25).Hill(40, 6).Hill(44, 8).Flat(8).Slope(16, 5f).Gap(16, 8f).Flat(20).Rough(6, 0.9f).Flat(14)
            .Hill(36, 7).Hill(30, -4).Flat(10).Rough(5, 0.8f).Flat(12).Slope(14, 3f).Gap(10, 2f).Flat(18).Hill(50, 10).Flat(20),
            new Color(0.62f, 0.48f, 0.34f), Cacti, [0.3f, 0.62f], new StarTargets(31f, 1), 12);

    internal static readonly Course CanyonCourse = new(Canyon, t => t
            .Flat(25).Step(30, 7).Flat(10).Slope(12, 2.5f).Gap(10, 1f).Flat(14).Rough(5, 1f).Flat(14).Slope(10, 2.5f).Gap(10, 9f)
            .Flat(20).Hill(30, 5).Flat(10).Rough(6, 1.1f).Flat(10).Step(36, 10).Flat(8).Slope(12, 2.6f).Gap(12, 4f).Flat(16).Step(30, -6).Flat(25),
            new Color(0.45f, 0.36f, 0.32f), RockPillars, [0.28f, 0.58f, 0.82f], new StarTargets(28f, 1), 13);

    internal static readonly Course GlacierCourse = new(Glacier, t => t
            .Flat(25).Hill(40, 9).Flat(10).Slope(14, 3f).Gap(11, 1.5f).Flat(14).Rough(5, 1f).Flat(8).Rough(5, 1f).Flat(16)
            .Step(36, 9).Hill(24, 4).Slope(12, 3f).Gap(12, 6f).Flat(18).Hill(30, -6).Hill(44, 10).Flat(12).Slope(12, 2.5f).Gap(10, 1f)
            .Flat(12).Rough(6, 1.2f).Flat(14).Hill(36, 6).Flat(25),
            new Color(0.78f, 0.9f, 0.98f), Pines, [0.25f, 0.5f, 0.75f], new StarTargets(40f, 1), 14);

    /// <summary>One scene per level of the catalogue, in its order.</summary>
    public static IReadOnlyList<SceneDefinition> Definitions =>
        RaceCatalogue.Levels.Select(level => new SceneDefinition(level.SceneName, _ => Build(level.Course))).ToArray();

    private static void Windmills(Transform decor, TrackBuilder track, float end)
    {
        foreach (var share in new[] { 0.2f, 0.55f, 0.85f }) RaceProps.Windmill(decor, end * share, track.HeightAt(end * share) - 2f);
    }

    private static void Cacti(Transform decor, TrackBuilder track, float end)
    {
        for (var x = 10f; x < end; x += 23f) RaceProps.Cactus(decor, x, track.HeightAt(x) - 1f, 6f + x % 7f);
    }

    private static void RockPillars(Transform decor, TrackBuilder track, float end)
    {
        var rock = new Material(Canyon.Hills, "Pillar rock");
        for (var x = 0f; x < end; x += 41f) RaceProps.RockPillar(decor, x, track.LowestY - 8f, 14f + x % 9f, 22f + x % 13f, rock);
    }

    private static void Pines(Transform decor, TrackBuilder track, float end)
    {
        for (var x = 6f; x < end; x += 17f) RaceProps.Pine(decor, x, track.HeightAt(x) - 1f, 6.5f + x % 5f, 7f + x % 4f);
    }

    private static void Build(Course course)
    {
        var look = course.Look;
        var seed = course.Seed;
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
        var rough = new Material(course.Rough, "Rough") { Texture = groundTexture, TextureScale = new Vector2(2f, 2f) };
        var track = new TrackBuilder(Props.Group("Track", t).Transform, ground, road, rough);
        course.Track(track);
        var end = track.Tip;
        track.Finish();

        var decor = Props.Group("Decor", t).Transform;
        foreach (var share in course.Checkpoints)
        {
            var x = track.OnGround(end.X * share);
            RaceProps.Checkpoint(decor, x, track.HeightAt(x));
        }
        RaceProps.FinishArch(decor, end.X, end.Y);
        foreach (var (foot, length, height) in track.Humps) RaceProps.Boulder(decor, foot, length, height, rough);
        course.Landmarks(decor, track, end.X);
        RaceProps.Hills(decor, end.X, look.Hills, seed);
        foreach (var (from, to) in track.Gaps) RaceProps.Water(decor, from, to, track.LowestY - 6f, look.Water);

        var start = Props.Group("Start point", t, new Vector3(-14f, 0f, 0f)).Transform;
        var finish = Props.Group("End point", t, new Vector3(end.X, end.Y, 0f)).Transform;

        var controllerObject = new SceneObject("Race controller", t);
        var controller = controllerObject.AddComponent<GameController>();
        controller.CountdownObject = host.Resources.Load<SceneObject>(CountdownTemplate.Path);
        controller.m_StartPoint = start;
        controller.m_EndPoint = finish;
        controller.StarTargets = course.Stars;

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
