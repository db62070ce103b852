using System.Collections.Immutable;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Race;

/// <summary>
/// The racing mode's vehicles and levels. Every race scene's name starts with "Race", so none can be taken for
/// the tennis "Game scene" and no two names differ only in letter case.
/// </summary>
public static class RaceCatalogue
{
    public const string RegimeSceneName = "Race regime";

    /// <summary>Every race level, once, in build order: its scene and track, and what the level screen offers.</summary>
    public static ImmutableArray<RaceLevel> Levels { get; } =
    [
        new("Race level 1", "Meadow level", "Meadow", UnlockType.Unlocked, 0, null, 250f, RaceLevelScenes.MeadowCourse),
        new("Race level 2", "Dunes level", "Dunes", UnlockType.UnlockByLevelCompleted, 0, "Meadow", 350f, RaceLevelScenes.DunesCourse),
        new("Race level 3", "Canyon level", "Canyon", UnlockType.UnlockByMoney, 500, null, 500f, RaceLevelScenes.CanyonCourse),
        new("Race level 4", "Glacier level", "Glacier", UnlockType.UnlockByLevelCompleted, 0, "Canyon", 1000f, RaceLevelScenes.GlacierCourse),
    ];

    /// <summary>Every vehicle, once, in the showroom's order.</summary>
    public static ImmutableArray<RaceVehicle> Vehicles { get; } =
    [
        new("Buggy", "Buggy", "Light and nimble: it turns fast in the air.", UnlockType.Unlocked, 0, null,
            55f, 70f, 50f, 55f, new CarLook(new Color(1f, 0.55f, 0.12f), new Color(0.15f, 0.15f, 0.18f), 2.4f, 0.55f, 1.0f, 0.35f, 0.42f, true)),
        new("Rover", "Rover", "Heavy and sure-footed: it climbs anything and lands upright.", UnlockType.UnlockByMoney, 500, null,
            45f, 45f, 85f, 85f, new CarLook(new Color(0.25f, 0.62f, 0.30f), new Color(0.85f, 0.82f, 0.70f), 2.5f, 0.75f, 1.3f, 0.55f, 0.5f, false)),
        new("Racer", "Racer", "Low and fast: the quickest on the flat.", UnlockType.UnlockByLevelCompleted, 0, "Meadow",
            85f, 60f, 45f, 60f, new CarLook(new Color(0.86f, 0.12f, 0.16f), new Color(0.95f, 0.95f, 0.95f), 2.7f, 0.42f, 0.9f, 0.3f, 0.38f, false)),
    ];

    /// <summary>Fills the game settings with the levels and the race settings with the vehicles.</summary>
    public static void Fill(GameSettings settings)
    {
        var presets = new List<LevelPreset>();
        LevelPreset? Named(string? name) => name == null ? null : presets.Find(p => p.LevelName == name)
            ?? throw new InvalidOperationException($"The race level '{name}' is named before it is listed.");
        foreach (var level in Levels)
        {
            var preset = new LevelPreset(level.Asset, level.Name, null, level.SceneName, level.Unlock, level.Price, Named(level.After), level.Prize, presets.Count);
            presets.Add(preset);
            settings.AddAvailableTrack(preset);
        }

        var regime = new RegimeSettings { m_RegimeSceneName = RegimeSceneName, m_GameScene = Levels[0].SceneName };
        for (var i = 0; i < Vehicles.Length; i++)
        {
            var car = Vehicles[i];
            regime.AddAvailableCar(new CarPreset(car.Asset, car.Caption, CarBodies.Showroom(car.Caption, car.Look), null, car.Description, car.Unlock, car.Price,
                Named(car.AfterLevel), car.Speed, car.Rotation, car.Stability, car.Power, i)
            {
                CarInGame = CarBodies.Racing(car.Caption, car.Look),
            });
        }
        settings.m_RaceRegimeSettings = regime;
    }
}

/// <summary>One race level: its scene, its asset and shown name, how it unlocks (after the level named), its prize, and its course.</summary>
public sealed record RaceLevel(string SceneName, string Asset, string Name, UnlockType Unlock, int Price, string? After, float Prize,
    RaceLevelScenes.Course Course);

/// <summary>One vehicle: its asset and caption, how it unlocks (after the level named), how it drives, and how it looks.</summary>
public sealed record RaceVehicle(string Asset, string Caption, string Description, UnlockType Unlock, int Price, string? AfterLevel,
    float Speed, float Rotation, float Stability, float Power, CarLook Look);
