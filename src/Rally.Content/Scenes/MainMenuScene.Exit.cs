/*
 * Builds the window that confirms quitting, and the credits window opened from it. Yes, No and the
 * credits' Close button get no handler here and are passed to their window components through
 * fields, while the Rate and Credits buttons carry their actions with them. Only the exit window
 * is returned; the credits window is reached through the handler that captured it.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// The menu must exist before this is called, because the Rate button's handler is bound to
    /// that instance here.
    /// </summary>
    private static ExitUI ExitWindow(Transform parent, MainMenu menu)
    {
        var window = Window<ExitUI>(parent, "Exit window");
        var c = Card(window.Transform, "Leaving?", new Vector2(600, 560));
        Body("Question", c, "Do you want to quit the game? Your coins, gems and progress are kept.", UiKit.Top, new Vector2(0, -130), new Vector2(520, 130), 32);
        window.Yes = Secondary("Yes button", c, "Yes", UiIcons.Power, UiKit.Bottom, new Vector2(-140, 150), new Vector2(250, 96), null);
        window.No = Primary("No button", c, "No", UiIcons.Back, UiKit.Bottom, new Vector2(140, 150), new Vector2(250, 96), null);
        // Staying is the preset choice and has the primary look, so leaving the game takes a
        // deliberate move to Yes.
        window.DefaultChoice = window.No;
        UiKit.TextButton("Rate button", c, "Rate us", UiIcons.Star, UiKit.Bottom, new Vector2(-140, 34), new Vector2(250, 80), UiPalette.Muted,
            menu.RateUs, clickSound: SoundBank.Click);
        // A sibling of the exit window built after it, so it is drawn on top when opened from
        // there.
        var credits = CreditsWindow(parent);
        UiKit.TextButton(CreditsButtonName, c, "Credits", UiIcons.Info, UiKit.Bottom, new Vector2(140, 34), new Vector2(250, 80), UiPalette.Muted,
            () => WindowsController.Instance?.OpenWindow(credits), clickSound: SoundBank.Click);
        return window;
    }

    /// <summary>
    /// The button's object name, kept as a constant so that code looking for the button need not
    /// repeat the text.
    /// </summary>
    public const string CreditsButtonName = "Credits button";

    /// <summary>
    /// Lists the components with their licences, so a library or font that is added or dropped
    /// needs its line changed here. The text shares the scrolling layout, and its fixed body size,
    /// with the privacy policy.
    /// </summary>
    public const string CreditsText =
        "Rally\n" +
        "Made by the Rally developers, and free to share under the MIT licence (LICENSE.txt beside the game).\n\n" +
        "Made with\n" +
        ".NET runtime \u2014 MIT licence \u2014 .NET Foundation and contributors\n" +
        "Raylib-cs \u2014 zlib licence \u2014 the raylib-cs authors\n" +
        "raylib 5.5 \u2014 zlib licence \u2014 Ramon Santamaria\n" +
        "GLFW 3.4 \u2014 zlib licence \u2014 Marcus Geelnard, Camilla L\u00f6wy\n" +
        "Microsoft.Data.Sqlite \u2014 MIT licence \u2014 Microsoft\n" +
        "SQLitePCLRaw \u2014 Apache License 2.0 \u2014 SourceGear\n" +
        "SQLite \u2014 public domain \u2014 the SQLite authors\n" +
        "System.CommandLine \u2014 MIT licence \u2014 Microsoft\n\n" +
        "Font\n" +
        "DejaVu Sans \u2014 Bitstream Vera fonts licence, DejaVu's changes in the public domain \u2014 Bitstream, the DejaVu authors\n\n" +
        "The licences' full texts are in THIRD-PARTY-NOTICES.txt beside the game.";

    private static CreditsUI CreditsWindow(Transform parent)
    {
        var window = Window<CreditsUI>(parent, "Credits window");
        var c = Card(window.Transform, "Credits", new Vector2(640, 1000));
        // Puts the view, the hint and the scroller on this window, the same way the policy window
        // gets them.
        ScrollingText(window.SceneObject, c, "Credits", CreditsText);
        window.close = Primary("Close credits button", c, "Close", UiIcons.Back, UiKit.Bottom, new Vector2(0, 30), new Vector2(420, 96), null);
        // Close is the window's one button, so it is the preset choice as well.
        window.DefaultChoice = window.close;
        return window;
    }
}
