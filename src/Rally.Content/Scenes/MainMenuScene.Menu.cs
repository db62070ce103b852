/*
 * Builds the main menu window: profile badge, currency counters, title, the three large buttons, a
 * row of round entries and the hint for a first match. Most buttons are made without a handler and
 * stored in MainMenu's fields, so their actions are attached outside this construction code. The
 * replays button is the exception: it goes back to the caller through an out parameter. Build
 * order matters, because later elements are drawn over earlier ones.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Shared by the Game modes and Store buttons, so that they stay the same size; it is as wide
    /// as the Play button but lower.
    /// </summary>
    private static readonly Vector2 WideButton = new(520, 104);

    public const string ReplaysButtonName = "Replays button";

    /// <summary>
    /// The caller has to take the replays button and connect it, since no field of the menu
    /// receives it.
    /// </summary>
    private static MainMenu MainWindow(Transform parent, out Button replaysButton)
    {
        var menu = Window<MainMenu>(parent, "Main menu window");
        var t = menu.Transform;

        menu.profileButton = ProfileBadge(t, out menu.nickNameText);
        CurrencyCounter.Coins(t, UiKit.TopRight, new Vector2(-24, -30), new Vector2(190, 70));
        // Placed 82 below the coins; with counters 70 high, that leaves a gap of 12.
        CurrencyCounter.Gems(t, UiKit.TopRight, new Vector2(-24, -112), new Vector2(190, 70));

        UiKit.Image("Ball badge", t, UiSprites.BallFrames[1], UiKit.Top, new Vector2(0, -170), new Vector2(100), Color.White);
        Title("Title", t, "Rally", new Vector2(0, -250), new Vector2(680, 150), 140, UiPalette.Ball);
        UiKit.Label("Tagline", t, "Tennis under the lights", UiKit.Top, new Vector2(0, -398), new Vector2(640, 50), 32, UiPalette.TextSoft, bold: false);

        // Built before the Play button so that it glows from behind it. Both share the centre (0,
        // 30), and at 700 by 260 against 520 by 132 the glow reaches 90 past each side and 64
        // above and below; move the two together.
        var glow = UiKit.Image("Play highlight", t, UiSprites.SoftDot, UiKit.Center, new Vector2(0, 30), new Vector2(700, 260), UiPalette.Ball with { A = 0.35f });
        UiKit.Breathing(glow.SceneObject, UiMotions.Breathe("Play highlight breathes", 0.06f, 1.6f));
        // The menu gets the whole object, not the image, so it can switch the glow and its
        // breathing together.
        menu.MainMenuHighLight = glow.SceneObject;
        menu.PlayButton = Primary(MainMenu.PlayButtonName, t, "Play", UiIcons.Play, UiKit.Center, new Vector2(0, 30), new Vector2(520, 132), null);
        // Measured from the screen's centre: Play ends at -36 and this button begins at -58, a gap
        // of 22; the Store button follows after a gap of 16.
        menu.ModesButton = Secondary("Modes button", t, "Game modes", UiIcons.Modes, UiKit.Center, new Vector2(0, -110), WideButton, null);
        menu.StoreButton = Secondary("Store button", t, "Store", UiIcons.Bag, UiKit.Center, new Vector2(0, -230), WideButton, null);

        // The four entries stand 170 apart and evenly around the middle: -255, -85, 85, 255. Their
        // captions are 170 wide, so they fill the row without overlapping; a fifth entry needs new
        // spacing.
        menu.SettingButton = RoundEntry("Settings button", t, "Settings", UiIcons.Gear, -255);
        menu.DailyRewardsButton = RoundEntry("Daily reward button", t, "Daily reward", UiIcons.Gift, -85);
        replaysButton = RoundEntry(ReplaysButtonName, t, "Replays", UiIcons.Replay, 85);
        menu.ExitButton = RoundEntry("Exit button", t, "Exit", UiIcons.Power, 255);

        // Built last, so the hint and the hands lie over the Play button instead of behind it.
        menu.PlayButtonTutorial = TutorialHint(t);
        return menu;
    }

    /// <summary>The profile button at the top-left: the player's avatar and nickname.</summary>
    private static Button ProfileBadge(Transform parent, out TextLabel nickName)
    {
        var back = UiKit.Panel("Profile button", parent, UiKit.TopLeft, new Vector2(24, -28), new Vector2(340, 96), UiPalette.Outline with { A = 0.72f }, UiSprites.Pill);
        var b = back.Transform;
        // The anchor is the badge's left edge at half height, and Place makes the offset count
        // from the element's own left edge. The avatar therefore spans 10 to 86, and the texts
        // start at 100 and end at 326, inside the badge's 340.
        var avatar = UiKit.Image("Avatar", b, UiSprites.Circle, new Vector2(0, 0.5f), new Vector2(10, 0), new Vector2(76), UiPalette.Player);
        Place(avatar);
        UiKit.Icon("Glyph", avatar.Transform, UiIcons.Person, UiKit.Center, Vector2.Zero, 50, UiPalette.Text);
        // Starts empty and is handed out so the menu can write the name into it.
        nickName = UiKit.Label("Nickname", b, "", new Vector2(0, 0.5f), new Vector2(100, 12), new Vector2(226, 44), 30, UiPalette.Text, align: TextAlign.MiddleLeft);
        // A long name (sixteen wide letters) stays on its line, smaller, instead of running into the hint under it.
        nickName.WordWrap = false;
        nickName.AutoSize = true;
        nickName.MinFontSize = 16;
        nickName.MaxFontSize = 30;
        Place(nickName);
        Place(UiKit.Label("Profile hint", b, "My profile", new Vector2(0, 0.5f), new Vector2(100, -24), new Vector2(226, 30), 22, UiPalette.TextSoft, bold: false, TextAlign.MiddleLeft));
        // Turns the finished panel into the button, with the avatar and both labels as its
        // children.
        return UiKit.Clickable(back, null, SoundBank.Click);
    }

    /// <summary>A round icon button near the bottom with its caption under it.</summary>
    private static Button RoundEntry(string name, Transform parent, string caption, Sprite icon, float x)
    {
        var button = UiKit.IconButton(name, parent, icon, UiKit.Bottom, new Vector2(x, 150), 112, UiPalette.CardLight, null, clickSound: SoundBank.Click);
        // As a child of the button the caption moves with it. It hangs below the button's lower
        // edge, which is why the button stands 150 above the bottom of the screen.
        UiKit.Label("Caption", button.Transform, caption, UiKit.Bottom, new Vector2(0, -48), new Vector2(170, 40), 26, UiPalette.Text);
        return button;
    }

    /// <summary>Until the first match: a tapping hand at the play button and a hint that plays too.</summary>
    private static Button TutorialHint(Transform parent)
    {
        // The hands keep tapping on an object of their own; the panel with them shows only until the first match.
        var tutorial = UiKit.Group("Tutorial", parent, UiKit.Center, Vector2.Zero, new Vector2(720, 600)).SceneObject.AddComponent<Tutorial>();
        var panel = UiKit.Fill("Tutorial panel", tutorial.Transform).SceneObject;
        var hint = UiKit.Panel("Tutorial hint", panel.Transform, UiKit.Center, new Vector2(0, 150), new Vector2(460, 62), UiPalette.Accent, UiSprites.Pill);
        UiKit.Label("Caption", hint.Transform, "Click Play for your first match!", UiKit.Center, Vector2.Zero, new Vector2(440, 56), 28, UiPalette.BallText);
        UiKit.Breathing(hint.SceneObject, UiMotions.Breathe("Tutorial hint breathes", 0.05f, 1.2f));

        // The component gets the inner panel as the thing to show or hide; hiding the outer group
        // would stop the component that sits on it.
        tutorial.tutorialMainMenu = panel;
        // Both hands stay on the play button's face, clear of the button under it.
        tutorial.hand = UiKit.Icon("Hand", panel.Transform, UiIcons.Hand, UiKit.Center, new Vector2(200, 8), 124, UiPalette.Text).SceneObject;
        tutorial.clickhand = UiKit.Icon("Tapping hand", panel.Transform, UiIcons.Hand, UiKit.Center, new Vector2(198, 22), 112, UiPalette.Text).SceneObject;
        // The two hands are poses of one tap at nearly the same spot, so just one of them is
        // visible at the start.
        tutorial.clickhand.SetActive(false);
        // The whole pill becomes a button without an action of its own; the menu receives it as
        // PlayButtonTutorial.
        var press = UiKit.Clickable(hint, null, SoundBank.Click);
        // A hint, not a choice: the keys' focus passes it by.
        press.Navigation = NavigationMode.None;
        return press;
    }
}
