using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Game.Race;

/// <summary>
/// The race selection: the vehicle chosen for the next race and the level being raced. What it holds lives with
/// the running game, so it survives scene changes.
/// </summary>
public sealed class WorldLoading : Singleton<WorldLoading>
{
    public static CarPreset? PlayerCar { get => RaceSelection.Current.PlayerCar; set => RaceSelection.Current.PlayerCar = value; }
    public static LevelPreset? LoadingTrack { get => RaceSelection.Current.LoadingTrack; set => RaceSelection.Current.LoadingTrack = value; }
    public static SceneObject? carInScene { get => RaceSelection.Current.CarInScene; set => RaceSelection.Current.CarInScene = value; }
    public static Transform? CarStaticPosition { get => RaceSelection.Current.CarStaticPosition; set => RaceSelection.Current.CarStaticPosition = value; }

    public static string PlayerName => PlayerProfile.NickName;
    public static RegimeSettings? RegimeSettings => B.GameSettings.DefaultRegimeSettings;
    public static List<CarPreset?> AvailableCars => RegimeSettings?.AvailableCars ?? new List<CarPreset?>();
    public static int CarCurrentIndex => PlayerProfile.Get(StoredKeys.CarCurrentIndex);

    public static SceneObject? CarInScene { get => carInScene.IsAlive() ? carInScene : null; set => carInScene = value; }
    public static Transform? CarPosition { get => CarStaticPosition; set => CarStaticPosition = value; }

    /// <summary>The vehicle to race: the chosen one, else the stored one if it is unlocked, else the first unlocked one.</summary>
    public static CarPreset? CarToRace()
    {
        if (PlayerCar != null) return PlayerCar;
        var cars = AvailableCars;
        var stored = PlayerProfile.Get(StoredKeys.CarCurrentIndex);
        if (stored >= 0 && stored < cars.Count && cars[stored]!.IsUnlocked) return cars[stored];
        foreach (var car in cars)
            if (car!.IsUnlocked) return car;
        return null;
    }

    protected override void AwakeSingleton() { }
}
