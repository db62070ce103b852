using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Every action's key and controller button, each rebound by pressing it and then the new one; "Reset to defaults" below.</summary>
    private static void ControlsPage(SettingsUI window, Transform page)
    {
        var table = ControlsKit.Table(page, -10f, remappable: true, out var bottom);
        table.restingStatus = "Press a key or button to change it";
        table.status = UiKit.Label("Controls status", page, "", UiKit.Top, new Vector2(0f, bottom - 4f), new Vector2(RowWidth + 40f, 52f), 22f,
            UiPalette.Gold, bold: false);
        table.reset = Secondary("Reset controls button", page, "Reset to defaults", UiIcons.Restart, UiKit.Top, new Vector2(0f, bottom - 60f),
            new Vector2(360f, 64f), null);
    }
}
