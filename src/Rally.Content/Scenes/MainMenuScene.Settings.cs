using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Rows are centred on the card, so they run from -270 to 270, and the helpers measure from
    /// those ends.
    /// </summary>
    private const float RowWidth = 540f;

    /// <summary>Where a settings page starts below the card's top, and how tall it may be above the Done button.</summary>
    private const float PageTop = -210f, PageHeight = 690f;

    /// <summary>
    /// The settings window: a row of tabs over one page at a time (sound and graphics, the match, display, controls).
    /// Each page's rows are built in a file of their own; a new kind of setting is a new page. Its accessibility
    /// button opens the language and accessibility window.
    /// </summary>
    private static SettingsUI SettingsWindow(Transform parent, Window access)
    {
        var window = Window<SettingsUI>(parent, "Settings window");
        var c = Card(window.Transform, "Settings", new Vector2(640, 1040), new Vector2(0, -20));

        (string Name, Action<SettingsUI, Transform> Build)[] pages =
        [
            ("Sound", SoundPage),
            ("Match", MatchPage),
            ("Display", DisplayPage),
            ("Controls", ControlsPage),
        ];
        var book = c.SceneObject.AddComponent<SettingsPages>();
        book.litTab = UiPalette.Secondary;
        book.unlitTab = UiPalette.CardLight;
        book.tabs = new Button[pages.Length];
        book.pages = new SceneObject[pages.Length];
        var tabWidth = RowWidth / pages.Length;
        for (var i = 0; i < pages.Length; i++)
        {
            var x = (i - (pages.Length - 1) / 2f) * tabWidth;
            book.tabs[i] = UiKit.TextButton(pages[i].Name + " tab", c, pages[i].Name, null, UiKit.Top, new Vector2(x, -140f),
                new Vector2(tabWidth - 12f, 64f), UiPalette.CardLight, null, clickSound: SoundBank.Click);
            var page = UiKit.Group(pages[i].Name + " page", c, UiKit.Top, new Vector2(0, PageTop), new Vector2(RowWidth + 60f, PageHeight));
            pages[i].Build(window, page.Transform);
            book.pages[i] = page.SceneObject;
        }

        window.sliderTick = SoundBank.Tick;

        // No icon: the word alone is as wide as the button can be beside Done.
        Secondary("Accessibility button", c, "Accessibility", null, UiKit.Bottom, new Vector2(-125f, 36f), new Vector2(300, 96),
            () => WindowsController.Instance?.OpenWindow(access));
        // The keys start on Done, which changes nothing.
        window.DefaultChoice = Primary("Settings done button", c, "Done", UiIcons.Back, UiKit.Bottom, new Vector2(150f, 36f), new Vector2(230, 96),
            () => WindowsController.Instance?.OnBack(false));
        return window;
    }

    private static (Slider, TextLabel) SliderRow(Transform page, string caption, Sprite icon, float y)
    {
        RowCaption(page, caption, icon, y);
        var value = UiKit.Label(caption + " value", page, "", UiKit.Top, new Vector2(RowWidth / 2f - 80f, y), new Vector2(160, 50), 30, UiPalette.Ball,
            align: TextAlign.MiddleRight);
        var slider = SliderKit.Bar(caption + " slider", page, UiKit.Top, new Vector2(0, y - 70f), new Vector2(RowWidth, 48), UiPalette.Ball);
        return (slider, value);
    }

    private static void RowCaption(Transform page, string caption, Sprite icon, float y)
    {
        UiKit.Icon(caption + " icon", page, icon, UiKit.Top, new Vector2(-RowWidth / 2f + 24f, y), 44, UiPalette.TextSoft);
        // The caption starts clear of the widest icon (the vibrating phone's outer strokes).
        UiKit.Label(caption + " caption", page, caption, UiKit.Top, new Vector2(-RowWidth / 2f + 184f, y), new Vector2(240, 50), 32, UiPalette.Text,
            align: TextAlign.MiddleLeft);
    }
}
