using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Profile;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    private static ProfileUI ProfileWindow(Transform parent)
    {
        var window = Window<ProfileUI>(parent, "Profile window");
        var c = Card(window.Transform, "My Profile", new Vector2(640, 900), new Vector2(0, -30));
        // This button leaves the whole profile window; the field named close belongs to the name
        // editor's Cancel button.
        window.leave = UiKit.IconButton("Close profile button", c, UiIcons.Close, UiKit.TopRight, new Vector2(-20, -20), 80, UiPalette.Glass, null,
            clickSound: SoundBank.Click);

        // Position and size are repeated by the edit and practice panels, so that switching
        // between them does not shift the card's contents; change all three together.
        var card = UiKit.Group("Profile panel", c, UiKit.Top, new Vector2(0, -120), new Vector2(600, 760)).Transform;
        window.profilePanel = card.SceneObject;
        var avatar = UiKit.Image("Avatar", card, UiSprites.Circle, UiKit.Top, new Vector2(0, -10), new Vector2(170), UiPalette.Player);
        UiKit.Icon("Glyph", avatar.Transform, UiIcons.Person, UiKit.Center, Vector2.Zero, 112, UiPalette.Text);
        // Moved 30 to the left to make room for the pencil: the name box ends at 210 and the
        // pencil, 64 wide around 250, begins at 218.
        window.playerName = UiKit.Styled("Player name", card, "", UiKit.Top, new Vector2(-30, -205), new Vector2(480, 70), 48, UiPalette.Text, 3f);
        window.editName = UiKit.IconButton("Edit name button", card, UiIcons.Pencil, UiKit.Top, new Vector2(250, -208), 64, UiPalette.Secondary, null,
            clickSound: SoundBank.Click);

        var star = UiKit.Icon("Level star", card, UiIcons.Star, UiKit.Top, new Vector2(0, -290), 150, UiPalette.Gold);
        // A child of the star, so the number stays centred on it wherever the star is placed.
        window.level = UiKit.Styled("Level", star.Transform, "1", UiKit.Center, new Vector2(0, -6), new Vector2(120, 80), 52, UiPalette.BallText, 0f);
        UiKit.Label("Level caption", card, "Level", UiKit.Top, new Vector2(0, -446), new Vector2(400, 40), 30, UiPalette.Text);
        window.nextLevel = Body("Next level", card, "", UiKit.Top, new Vector2(0, -484), new Vector2(560, 40), 26);

        // Despite its name this field holds a button, a second way to the editor beside the
        // pencil; the panel itself is in editPanel.
        window.editNamepanel = Secondary("Change name button", card, "Change name", UiIcons.Pencil, UiKit.Bottom, new Vector2(0, 118), new Vector2(460, 92), null);
        window.practiceButton = UiKit.TextButton("Practice button", card, "Practice match", UiIcons.Play, UiKit.Bottom, new Vector2(0, 10), new Vector2(460, 92),
            UiPalette.Ball, null, UiPalette.BallText, SoundBank.Click);

        // Both calls fill further fields of the window, so it is complete only after they have
        // run.
        NameEditor(window, c);
        PracticePanel(window, c);
        return window;
    }

    /// <summary>
    /// Adds the panel for changing the name: the input field, a line for problems, and Save and
    /// Cancel.
    /// </summary>
    private static void NameEditor(ProfileUI window, Transform c)
    {
        var panel = UiKit.Group("Edit panel", c, UiKit.Top, new Vector2(0, -120), new Vector2(600, 760)).Transform;
        window.editPanel = panel.SceneObject;
        // The prompt and the input's limit both read NickNames.MaxLength, so the rule shown is the
        // rule applied while typing.
        Body("Prompt", panel, $"Your name, as the match shows it: 1 to {NickNames.MaxLength} characters.", UiKit.Top, new Vector2(0, -20), new Vector2(540, 90));

        var field = UiKit.Panel("Name field", panel, UiKit.Top, new Vector2(0, -130), new Vector2(540, 100), UiPalette.Outline with { A = 0.8f });
        // The field's background has to be a pointer target, or a click on the box outside the
        // letters would not reach the input.
        field.RaycastTarget = true;
        var input = field.SceneObject.AddComponent<TextInput>();
        input.TargetGraphic = field;
        input.CharacterLimit = NickNames.MaxLength;
        // The longest name of the widest letters still fits the box on one line: the text shrinks rather than spills.
        var text = UiKit.Label("Text", field.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(500, 80), 40, UiPalette.Text, align: TextAlign.MiddleLeft);
        text.WordWrap = false;
        text.AutoSize = true;
        text.MinFontSize = 16;
        text.MaxFontSize = 40;
        input.TextComponent = text;
        // Same box, size and alignment as the typed text, so the first letter appears where the
        // placeholder stood.
        input.Placeholder = UiKit.Label("Placeholder", field.Transform, "Type a name", UiKit.Center, Vector2.Zero, new Vector2(500, 80), 40, UiPalette.TextSoft with { A = 0.5f },
            bold: false, TextAlign.MiddleLeft);
        window.InputField = input;
        // Empty as long as there is nothing to report; it has room between the field and the
        // buttons, so a message moves nothing.
        window.nameProblem = UiKit.Label("Name problem", panel, "", UiKit.Top, new Vector2(0, -250), new Vector2(540, 80), 28, UiPalette.Bad);

        window.Save = Primary("Save button", panel, "Save", UiIcons.Check, UiKit.Top, new Vector2(-140, -370), new Vector2(250, 96), null);
        // At 140 either side of the middle and 250 wide, the two buttons leave a gap of 30.
        window.close = Secondary("Cancel edit button", panel, "Cancel", UiIcons.Close, UiKit.Top, new Vector2(140, -370), new Vector2(250, 96), null);
        Body("Keys", panel, "Enter saves, Escape cancels.", UiKit.Top, new Vector2(0, -490), new Vector2(540, 40), 24);
    }
}
