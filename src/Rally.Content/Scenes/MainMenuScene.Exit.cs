/*
 * Builds the window that asks before quitting and hands its Yes and No buttons to the ExitUI
 * component, which gives them their effect.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    private static ExitUI ExitWindow(Transform parent, MainMenu menu)
    {
        var window = Window<ExitUI>(parent, "Exit window");
        var c = Card(window.Transform, "Leaving?", new Vector2(600, 560));
        Body("Question", c, "Do you want to quit the game? Your coins, gems and progress are kept.", UiKit.Top, new Vector2(0, -130), new Vector2(520, 130), 32);
        // The pair sits 280 apart and each is 250 wide, which leaves a gap of 30.
        window.Yes = Secondary("Yes button", c, "Yes", UiIcons.Power, UiKit.Bottom, new Vector2(-140, 150), new Vector2(250, 96), null);
        window.No = Primary("No button", c, "No", UiIcons.Back, UiKit.Bottom, new Vector2(140, 150), new Vector2(250, 96), null);
        // Makes staying in the game the default answer.
        window.DefaultChoice = window.No;
        // Wired directly to the menu, which must therefore exist before this window is built.
        UiKit.TextButton("Rate button", c, "Rate us", UiIcons.Star, UiKit.Bottom, new Vector2(0, 34), new Vector2(300, 80), UiPalette.Muted,
            menu.RateUs, clickSound: SoundBank.Click);
        return window;
    }
}
