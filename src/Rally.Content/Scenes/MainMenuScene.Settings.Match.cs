/*
 * Fills the settings window's Match tab with a difficulty choice and a "Quick points" switch. The
 * difficulty switches carry no stored key and go as an array to a DifficultySwitches component,
 * while "Quick points" is given its own key.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The settings' match page: the difficulty as three switches of which one is lit, and the "Quick points" switch.</summary>
    private static void MatchPage(SettingsUI window, Transform page)
    {
        RowCaption(page, "Difficulty", UiIcons.Star, -20f);
        var row = UiKit.Group("Difficulty choice", page, UiKit.Top, new Vector2(0, -90f), new Vector2(RowWidth, 120));
        var levels = RivalDifficulty.Levels;
        var switches = new ToggleSwitch[levels.Length];
        for (var i = 0; i < switches.Length; i++)
        {
            // Centres the switches on the row, 180 apart: three levels give x = -180, 0 and 180. A
            // fourth would put the outer ones at -270 and 270, on the very edges of the 540-wide
            // row.
            var x = (i - (switches.Length - 1) / 2f) * 180f;
            switches[i] = SliderKit.Switch(levels[i].Name + " difficulty", row.Transform, UiKit.Top, new Vector2(x, 0), storedKey: null);
            UiKit.Label(levels[i].Name + " caption", row.Transform, levels[i].Name, UiKit.Top, new Vector2(x, -70f), new Vector2(170, 44), 28, UiPalette.TextSoft);
        }
        row.SceneObject.AddComponent<ToggleSwitchGroupManager>();
        // The array keeps the order of RivalDifficulty.Levels, so a switch's index is also its
        // level's index.
        row.SceneObject.AddComponent<DifficultySwitches>().levels = switches;
        Body("Difficulty note", page, "Easy's rival chases every ball but misses often; Hard's rarely misses and lets your out balls fly.",
            UiKit.Top, new Vector2(0, -230f), new Vector2(RowWidth, 90f), 24f);

        RowCaption(page, "Quick points", UiIcons.Play, -360f);
        SliderKit.Switch("Quick points switch", page, UiKit.Top, new Vector2(RowWidth / 2f - 56f, -357f), StoredKeys.QuickPoints);
        Body("Quick points note", page, "Cuts the wait after each point to about a second and a half.",
            UiKit.Top, new Vector2(0, -430f), new Vector2(RowWidth, 60f), 24f);
    }
}
