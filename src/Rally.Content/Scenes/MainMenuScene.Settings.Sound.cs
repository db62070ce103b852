using System.Numerics;
using Rally.Content.Shell;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>Sound level and music volume sliders, the vibration switch, and the graphics quality as three switches of which one is lit.</summary>
    private static void SoundPage(SettingsUI window, Transform page)
    {
        (window.SoundSlider, window.soundValue) = SliderRow(page, "Sound", UiIcons.Sound, -20f);
        (window.MusicSlider, window.musicValue) = SliderRow(page, "Music", UiIcons.Music, -160f);

        RowCaption(page, "Vibration", UiIcons.Vibrate, -300f);
        SliderKit.Switch("Vibration switch", page, UiKit.Top, new Vector2(RowWidth / 2f - 56f, -297f), StoredKeys.Vibration);
        // Room for two lines: the reason runs longer in some languages and at larger text.
        window.vibrationNote = UiKit.Label("Vibration note", page, "", UiKit.Top, new Vector2(0, -352f), new Vector2(RowWidth, 76f), 22f,
            UiPalette.TextSoft, bold: false, align: TextAlign.MiddleLeft);

        RowCaption(page, "Graphics", UiIcons.Star, -440f);
        QualityChoice(page, -505f);
        Body("Quality note", page, "Lower quality runs lighter.",
            UiKit.Top, new Vector2(0, -640f), new Vector2(RowWidth, 48f), 22f);
    }

    /// <summary>Low, medium and high side by side, each a switch over its name; the group keeps exactly one lit.</summary>
    private static void QualityChoice(Transform page, float y)
    {
        var row = UiKit.Group("Quality choice", page, UiKit.Top, new Vector2(0, y), new Vector2(RowWidth, 130));
        var switches = new ToggleSwitch[QualityLevels.Levels.Length];
        for (var i = 0; i < switches.Length; i++)
        {
            var x = (i - (switches.Length - 1) / 2f) * 180f;
            var name = QualityLevels.Levels[i].Name;
            switches[i] = SliderKit.Switch(name + " quality", row.Transform, UiKit.Top, new Vector2(x, 0), storedKey: null);
            UiKit.Label(name + " caption", row.Transform, name, UiKit.Top, new Vector2(x, -70f), new Vector2(170, 44), 28, UiPalette.TextSoft);
        }
        row.SceneObject.AddComponent<ToggleSwitchGroupManager>();
        row.SceneObject.AddComponent<QualitySwitches>().levels = switches;
    }
}
