/*
 * Builds the language and accessibility window: one card with five option rows, two explanatory
 * notes and a Done button. AccessRow makes each row, wires its button to the window method that
 * changes that option, and hands back the button's label. The window keeps those labels in its
 * value fields, because they are created empty and need their text from it. RowY gives rows and
 * notes their heights, so both follow from a row number.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// A note starts 70 below its row and is 56 high, so it takes 126 of these 150 and the next row
    /// stays clear of it.
    /// </summary>
    private const float AccessRowStep = 150f;

    /// <summary>
    /// The language and accessibility window, opened from the settings: a row for each option, its caption at the left
    /// and a button at the right that shows the value and moves it on.
    /// </summary>
    private static AccessibilityUI AccessWindow(Transform parent)
    {
        var window = Window<AccessibilityUI>(parent, "Accessibility window");
        var c = Card(window.Transform, "Language and accessibility", new Vector2(640, 1040), new Vector2(0, -20));

        window.languageValue = AccessRow(c, "Language", 0, window.NextLanguage);
        window.textSizeValue = AccessRow(c, "Text size", 1, window.NextTextSize);
        window.paletteValue = AccessRow(c, "Colours", 2, window.NextPalette);
        window.motionValue = AccessRow(c, "Reduced motion", 3, window.ToggleReducedMotion);
        Body("Reduced motion note", c, "No shaking or confetti, still highlights, shorter fades. The game plays the same.",
            UiKit.Top, new Vector2(0, RowY(3) - 70f), new Vector2(RowWidth, 56f), 22f);
        window.captionsValue = AccessRow(c, "Captions", 4, window.ToggleCaptions);
        Body("Captions note", c, "Words on screen for the sounds that matter.", UiKit.Top, new Vector2(0, RowY(4) - 70f), new Vector2(RowWidth, 56f), 22f);

        // The controller is looked up when the button is clicked, not while the window is built;
        // without one the click does nothing.
        Primary("Accessibility done button", c, "Done", UiIcons.Back, UiKit.Bottom, new Vector2(0, 36f), new Vector2(420, 100),
            () => WindowsController.Instance?.OnBack(false));
        return window;
    }

    /// <summary>
    /// Offsets run downwards from the card's top, hence the negative values: row 0 lies at -150 and
    /// row 4 at -750.
    /// </summary>
    private static float RowY(int row) => -150f - row * AccessRowStep;

    private static TextLabel AccessRow(Transform card, string caption, int row, Action next)
    {
        var y = RowY(row);
        // Half the caption's width, 155, is added to the row's left edge so that the box begins
        // exactly there; the button's 105 does the same at the right edge.
        UiKit.Label(caption + " caption", card, caption, UiKit.Top, new Vector2(-RowWidth / 2f + 155f, y), new Vector2(310, 70), 30, UiPalette.Text,
            align: TextAlign.MiddleLeft);
        var button = Secondary(caption + " button", card, "", null, UiKit.Top, new Vector2(RowWidth / 2f - 105f, y), new Vector2(210, 72), next);
        // The button is made with an empty text, and its label is searched for among the children,
        // inactive ones included, so the search does not depend on what is shown at this moment.
        return button.GetComponentInChildren<TextLabel>(includeInactive: true)!;
    }
}
