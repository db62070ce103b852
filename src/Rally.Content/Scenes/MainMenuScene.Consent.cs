/*
 * Builds the consent panel, the policy window nested inside it, and the scrolling text block that
 * the credits window uses as well. The buttons are created without click handlers and handed to
 * the PrivacyPolicy and PolicyText components through their fields, so what they do is decided
 * there. The panel gets the menu's root object too, which the policy component holds as its
 * mainMenu. As the policy window is a child of the panel, hiding the panel hides both.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// This is a promise to the player, so it has to change together with what the game writes to
    /// disk. The text is laid out in the box that ScrollingText gives it, 530 wide and 1110 high;
    /// check a longer version against that size.
    /// </summary>
    public const string PolicyText =
        "Rally keeps everything on this computer.\n\n" +
        "What is kept: your nickname, coins, gems and diamonds, the characters and vehicles you bought, your matches, " +
        "tournaments and races, your daily rewards and your settings. They are written to one file in your user data folder " +
        "(profile.db). Beside it are a log of the last run (rally.log) and of the one before (rally.log.1), and a report of " +
        "each crash (crash-<date>.txt), which help to find faults, the window's size and " +
        "place (window.txt), the interface font as the game draws it (ui-font.cache) and the pictures you take with F12 " +
        "(screenshots).\n\n" +
        "What is sent: nothing. Rally does not go online, shows no advertising, asks for no account and shares nothing " +
        "with anyone.\n\n" +
        "Your choice: you can delete these files at any time; the game then starts again as on its first day, and asks " +
        "you to accept this policy once more.\n\n" +
        "Changes: if a later version of the game changes what it keeps, it will tell you here first.";

    /// <summary>The consent panel: what the game keeps, "Read more" and "Accept"; the policy text opens over it.</summary>
    private static SceneObject Consent(Transform canvas, SceneObject menuRoot)
    {
        var panel = UiKit.Fill("Consent panel", canvas);
        var c = Card(panel.Transform, "Your privacy", new Vector2(620, 700));
        // The positive offset lifts the badge over the card's upper edge, where other elements use
        // negative offsets to go down into the card.
        var badge = UiKit.Image("Badge", c, UiSprites.Circle, UiKit.Top, new Vector2(0, 96), new Vector2(110), UiPalette.Ball);
        UiKit.Icon("Glyph", badge.Transform, UiIcons.Info, UiKit.Center, Vector2.Zero, 60, UiPalette.BallText);
        Body("Summary", c, "Rally keeps your profile, coins and progress on this computer and sends nothing anywhere.\n\n" +
            "Please read the privacy policy, then accept it to play.", UiKit.Top, new Vector2(0, -130), new Vector2(540, 300), 32);

        // The component sits on the panel itself, and its fields are filled here one by one; a
        // field left out would stay unset when the component comes to use it.
        var policy = panel.SceneObject.AddComponent<PrivacyPolicy>();
        policy.mainMenu = menuRoot;
        policy.readMore = Secondary("Read more button", c, "Read more", UiIcons.Rules, UiKit.Bottom, new Vector2(0, 150), new Vector2(460, 96), null);
        policy.accept = Primary(PrivacyPolicy.AcceptButtonName, c, "Accept", UiIcons.Play, UiKit.Bottom, new Vector2(0, 36), new Vector2(460, 100), null);
        // Built after the card, so it is drawn over the summary and its buttons when it opens.
        policy.policyText = PolicyWindow(panel.Transform);
        return panel.SceneObject;
    }

    /// <summary>The whole policy in a scrolling card, with a button (and the back key) to put it away.</summary>
    private static SceneObject PolicyWindow(Transform parent)
    {
        var window = UiKit.Fill("Policy window", parent);
        var c = Card(window.Transform, "Privacy policy", new Vector2(640, 1000));
        ScrollingText(window.SceneObject, c, "Policy", PolicyText);
        // As a type argument this name means the component class; in the call above, the same name
        // as a value means the constant with the text.
        var text = window.SceneObject.AddComponent<PolicyText>();
        text.close = Primary("Close policy button", c, "Close", UiIcons.Back, UiKit.Bottom, new Vector2(0, 30), new Vector2(420, 96), null);
        // Hidden until the player asks to read more, and only after its contents and its close
        // button are in place.
        window.SceneObject.SetActive(false);
        return window.SceneObject;
    }

    /// <summary>A long text in a card's scroll view ("<paramref name="name"/> view" and "... body"), with the hint under it.</summary>
    private static void ScrollingText(SceneObject window, Transform card, string name, string text)
    {
        var viewport = UiKit.Panel(name + " view", card, UiKit.Top, new Vector2(0, -120), new Vector2(580, 700), UiPalette.Outline with { A = 0.35f });
        // Makes the panel itself a target for the pointer, so a drag or the wheel over the text
        // has something to hit.
        viewport.RaycastTarget = true;
        var scroll = viewport.SceneObject.AddComponent<ScrollView>();
        scroll.Horizontal = false;
        // The content is as wide as the view but 1150 high against 700, which leaves 450 to scroll
        // at these sizes.
        var content = UiKit.Group(name + " content", viewport.Transform, UiKit.Top, Vector2.Zero, new Vector2(580, 1150));
        scroll.Content = content;
        // The top gap comes from TextScroller's own margin, so the layout here and the scroller
        // work from one number.
        var body = UiKit.Label(name + " body", content.Transform, text, UiKit.Top, new Vector2(0, -TextScroller.TextMargin),
            new Vector2(530, 1110), 30, UiPalette.TextSoft, bold: false, TextAlign.UpperLeft);
        Body("Scroll hint", card, "Drag the text, turn the wheel or use the arrow keys to read on.", UiKit.Bottom, new Vector2(0, 140), new Vector2(560, 40), 24);
        // The scroller belongs to the window rather than to the view, and needs both references:
        // the scroll view to move and the body it shows.
        var scroller = window.AddComponent<TextScroller>();
        scroller.scroll = scroll;
        scroller.body = body;
    }
}
