using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Race;

/// <summary>The race chosen in the menus, kept by the running game across scene changes.</summary>
public sealed class RaceSelection
{
    public CarPreset? PlayerCar;
    public LevelPreset? LoadingTrack;
    public SceneObject? CarInScene;
    public Transform? CarStaticPosition;

    public static RaceSelection Current => EngineHost.Current.Services.Get<RaceSelection>();
}
