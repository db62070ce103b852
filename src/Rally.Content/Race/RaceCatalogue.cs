/*
 * Declares what the racing mode offers and writes it into the game settings. Fill makes the levels
 * first and the vehicles second, because a vehicle can name a level that must be beaten before it
 * opens. Level and Car turn the rows of values into presets, and Car also has CarBodies build the
 * two templates of each vehicle. The scene names are shared with RaceLevelScenes, which defines
 * its scenes under them.
 */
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

    /// <summary>
    /// A level's index picks its name here, and RaceLevelScenes pairs the same positions with its
    /// tracks, so reordering this array alone would open the wrong track.
    /// </summary>
    public static readonly string[] LevelSceneNames = ["Race level 1", "Race level 2", "Race level 3", "Race level 4"];

    /// <summary>Fills the game settings with the four levels and the race settings with the three vehicles.</summary>
    public static void Fill(GameSettings settings)
    {
        var meadow = Level("Meadow level", "Meadow", 0, UnlockType.Unlocked, 0, null, 250f);
        // The unlock rule goes with its own argument: a level to beat for UnlockByLevelCompleted,
        // a price for UnlockByMoney. Dunes opens after Meadow and Glacier after Canyon, so Glacier
        // depends on Canyon having been bought.
        var dunes = Level("Dunes level", "Dunes", 1, UnlockType.UnlockByLevelCompleted, 0, meadow, 350f);
        var canyon = Level("Canyon level", "Canyon", 2, UnlockType.UnlockByMoney, 500, null, 500f);
        var glacier = Level("Glacier level", "Glacier", 3, UnlockType.UnlockByLevelCompleted, 0, canyon, 1000f);
        foreach (var level in new[] { meadow, dunes, canyon, glacier }) settings.AddAvailableTrack(level);

        var regime = new RegimeSettings { m_RegimeSceneName = RegimeSceneName, m_GameScene = LevelSceneNames[0] };
        regime.AddAvailableCar(Car("Buggy", "Buggy", "Light and nimble: it turns fast in the air.", UnlockType.Unlocked, 0, null,
            55f, 70f, 50f, 55f, 0, new CarLook(new Color(1f, 0.55f, 0.12f), new Color(0.15f, 0.15f, 0.18f), 2.4f, 0.55f, 1.0f, 0.35f, 0.42f, true)));
        regime.AddAvailableCar(Car("Rover", "Rover", "Heavy and sure-footed: it climbs anything and lands upright.", UnlockType.UnlockByMoney, 500, null,
            45f, 45f, 85f, 85f, 1, new CarLook(new Color(0.25f, 0.62f, 0.30f), new Color(0.85f, 0.82f, 0.70f), 2.5f, 0.75f, 1.3f, 0.55f, 0.5f, false)));
        // Uses the very preset added to the settings above, not a copy, so the condition refers to
        // the level the player completes.
        regime.AddAvailableCar(Car("Racer", "Racer", "Low and fast: the quickest on the flat.", UnlockType.UnlockByLevelCompleted, 0, meadow,
            85f, 60f, 45f, 60f, 2, new CarLook(new Color(0.86f, 0.12f, 0.16f), new Color(0.95f, 0.95f, 0.95f), 2.7f, 0.42f, 0.9f, 0.3f, 0.38f, false)));
        settings.m_RaceRegimeSettings = regime;
    }

    /// <summary>
    /// The index is used twice, to pick the scene name and as the preset's own number.
    /// </summary>
    private static LevelPreset Level(string asset, string name, int index, UnlockType unlock, int price, LevelPreset? after, float prize) =>
        new(asset, name, null, LevelSceneNames[index], unlock, price, after, prize, index);

    /// <summary>
    /// One look feeds both templates, so the vehicle on the stand and the one in the race cannot
    /// drift apart.
    /// </summary>
    private static CarPreset Car(string asset, string caption, string description, UnlockType unlock, int price, LevelPreset? after,
        float speed, float rotation, float stability, float power, int index, CarLook look) =>
        new(asset, caption, CarBodies.Showroom(caption, look), null, description, unlock, price, after, speed, rotation, stability, power, index)
        {
            CarInGame = CarBodies.Racing(caption, look),
        };
}
