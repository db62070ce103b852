/*
 * Fills the profile window's practice panel with a button for each match scene that is not a bonus
 * one. The scene names and the buttons go to PracticeCourts as two arrays that match by index, so
 * a button's position is what ties it to its scene.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>The profile window's practice court list: one button per ordinary court, two to a row, and the way back.</summary>
    private static void PracticePanel(ProfileUI window, Transform c)
    {
        var panel = UiKit.Group("Practice panel", c, UiKit.Top, new Vector2(0, -120), new Vector2(600, 760)).Transform;
        window.practicePanel = panel.SceneObject;
        // The panel lies exactly where the profile panel does, so it has to start hidden.
        panel.SceneObject.SetActive(false);
        Title("Practice heading", panel, "Practice match", new Vector2(0, -4), new Vector2(560, 70), 44, UiPalette.Gold);
        Body("Practice note", panel, "Pick a court. Practice pays no prize and leaves your tournament as it is; Home in the pause menu leaves at any time.",
            UiKit.Top, new Vector2(0, -80), new Vector2(560, 120), 26);

        var courts = panel.SceneObject.AddComponent<PracticeCourts>();
        // Fixed as an array once, so that the names and the buttons below are made from the same
        // list in the same order.
        var setups = MatchScenes.Setups.Where(s => !s.Bonus).ToArray();
        courts.scenes = setups.Select(s => s.SceneName).ToArray();
        courts.buttons = new Button[setups.Length];
        for (var i = 0; i < setups.Length; i++)
        {
            // Even indexes go left and odd ones right, and the whole-number division gives the
            // row. Index 3 is in the right column of row 1, at -230 - 112 = -342.
            var offset = new Vector2(i % 2 == 0 ? -140 : 140, -230 - i / 2 * 112);
            courts.buttons[i] = Secondary("Practice court " + i, panel, setups[i].Look.Name, null, UiKit.Top, offset, new Vector2(260, 92), null);
        }
        // The way back belongs to the profile window, not to PracticeCourts, since the window owns
        // the switch between its panels.
        window.practiceBack = Primary("Practice back button", panel, "Back", UiIcons.Back, UiKit.Bottom, new Vector2(0, 10), new Vector2(460, 92), null);
    }
}
