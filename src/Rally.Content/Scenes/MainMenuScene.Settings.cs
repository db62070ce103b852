using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shell;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    private const float RowWidth = 540f;

    /// <summary>
    /// The settings window: sound level and music volume sliders, the vibration switch, and the graphics
    /// quality as three switches of which one is lit; its accessibility button opens the language and accessibility window.
    /// </summary>
    private static SettingsUI SettingsWindow(Transform parent, Window access)
    {
        var window = Window<SettingsUI>(parent, "Settings window");
        var c = Card(window.Transform, "Settings", new Vector2(640, 1040), new Vector2(0, -20));

        (window.SoundSlider, window.soundValue) = SliderRow(c, "Sound", UiIcons.Sound, -150f);
        (window.MusicSlider, window.musicValue) = SliderRow(c, "Music", UiIcons.Music, -300f);
        window.sliderTick = SoundBank.Tick;

        RowCaption(c, "Vibration", UiIcons.Vibrate, -470f);
        SliderKit.Switch("Vibration switch", c, UiKit.Top, new Vector2(RowWidth / 2f - 56f, -467f), StoredKeys.Vibration);

        RowCaption(c, "Graphics", UiIcons.Star, -580f);
        QualityChoice(c, -660f);
        Body("Quality note", c, "Lower quality seats fewer people in the stands and draws far figures simpler, so the game runs lighter.",
            UiKit.Top, new Vector2(0, -800f), new Vector2(RowWidth, 90f), 24f);

        Secondary("Accessibility button", c, "Accessibility", UiIcons.Gear, UiKit.Bottom, new Vector2(-140f, 36f), new Vector2(270, 100),
            () => WindowsController.Instance?.OpenWindow(access));
        Primary("Settings done button", c, "Done", UiIcons.Back, UiKit.Bottom, new Vector2(140f, 36f), new Vector2(250, 100),
            () => WindowsController.Instance?.OnBack(false));
        return window;
    }

    private static (Slider, TextLabel) SliderRow(Transform card, string caption, Sprite icon, float y)
    {
        RowCaption(card, caption, icon, y);
        var value = UiKit.Label(caption + " value", card, "", UiKit.Top, new Vector2(RowWidth / 2f - 80f, y), new Vector2(160, 50), 30, UiPalette.Ball,
            align: TextAlign.MiddleRight);
        var slider = SliderKit.Bar(caption + " slider", card, UiKit.Top, new Vector2(0, y - 70f), new Vector2(RowWidth, 48), UiPalette.Ball);
        return (slider, value);
    }

    private static void RowCaption(Transform card, string caption, Sprite icon, float y)
    {
        UiKit.Icon(caption + " icon", card, icon, UiKit.Top, new Vector2(-RowWidth / 2f + 24f, y), 44, UiPalette.TextSoft);
        // The caption starts clear of the widest icon (the vibrating phone's outer strokes).
        UiKit.Label(caption + " caption", card, caption, UiKit.Top, new Vector2(-RowWidth / 2f + 184f, y), new Vector2(240, 50), 32, UiPalette.Text,
            align: TextAlign.MiddleLeft);
    }

    /// <summary>Low, medium and high side by side, each a switch over its name; the group keeps exactly one lit.</summary>
    private static void QualityChoice(Transform card, float y)
    {
        var row = UiKit.Group("Quality choice", card, UiKit.Top, new Vector2(0, y), new Vector2(RowWidth, 130));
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
