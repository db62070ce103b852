using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.Race;
using Rally.Game.Tests.UI;
using Rally.Game.UI;

namespace Rally.Game.Tests.Race;

/// <summary>
/// A small race: a flat strip of track 300 m long with a start marker at x = 0 and an end marker at
/// <see cref="EndX"/>, a vehicle made from a bare template, loaded behind the loading screen with an empty race screen.
/// </summary>
public sealed class RaceFixture : IDisposable
{
    public const string TrackScene = "Track", ScreenScene = "Screen";
    public const float EndX = 60f;

    private readonly Action<Transform>? dressing;

    public RaceFixture(Action<Transform>? dressing = null, bool markers = true, bool withCar = true)
    {
        this.dressing = dressing;
        Shell = new ShellFixture("Menu", ScreenScene);
        Host.Scenes.SetBuildList(Host.Scenes.BuildList.Append(new SceneDefinition(TrackScene, _ => BuildTrack(markers))));
        Car = new CarPreset("Test car", "Test car", null, null, "", UnlockType.Unlocked, 0, null, 50f, 50f, 50f, 50f, 0);
        if (withCar)
        {
            Car.CarInGame = SceneObject.CreateTemplate("Test car in race");
            Car.CarInGame.Tag = CameraControl.PlayerTag;
            Car.CarInGame.AddComponent<RigidBody>().IsKinematic = true;
            var touch = Car.CarInGame.AddComponent<SphereCollider>();
            touch.IsTrigger = true;
            Car.CarInGame.AddComponent<CarController>();
        }
        var regime = new RegimeSettings { m_RegimeSceneName = ScreenScene };
        regime.AddAvailableCar(Car);
        B.GameSettings.m_RaceRegimeSettings = regime;
        Level = new LevelPreset("Test level", "Test", null, TrackScene, UnlockType.Unlocked, 0, null, 250f, 0);
        B.GameSettings.AddAvailableTrack(Level);
    }

    public ShellFixture Shell { get; }
    public EngineHost Host => Shell.Host;
    public ScriptedInput Input => Shell.Input;
    public CarPreset Car { get; }
    public LevelPreset Level { get; }

    public GameController Race => GameController.Instance!;
    public CarController Vehicle => Race.Car!.GetComponent<CarController>()!;

    /// <summary>Loads the track with the race screen over it and runs until the race has started.</summary>
    public void StartRace()
    {
        WorldLoading.LoadingTrack = Level;
        LoadingScreenUI.LoadScene(TrackScene, ScreenScene);
        Shell.FramesUntil(() => GameController.RaceIsStarted, 900);
    }

    /// <summary>Starts the load only: the count-down has not run yet.</summary>
    public void StartRaceLoadOnly()
    {
        WorldLoading.LoadingTrack = Level;
        LoadingScreenUI.LoadScene(TrackScene, ScreenScene);
    }

    public void Frames(int count) => Shell.Frames(count);
    public int FramesUntil(Func<bool> condition, int cap = 600) => Shell.FramesUntil(condition, cap);

    private void BuildTrack(bool markers)
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(120f, -1f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(300f, 2f, 5f);
        var controller = new SceneObject("Race controller").AddComponent<GameController>();
        if (markers)
        {
            controller.m_StartPoint = new SceneObject("Start").Transform;
            var end = new SceneObject("End").Transform;
            end.Position = new Vector3(EndX, 0f, 0f);
            controller.m_EndPoint = end;
        }
        dressing?.Invoke(new SceneObject("Dressing").Transform);
    }

    public void Dispose() => Shell.Dispose();
}
