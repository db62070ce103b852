using System.Numerics;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The message box: a dimmed screen with a rounded card, heading, message and two buttons.</summary>
public static class MessageBoxTemplate
{
    public const string Path = "UI/Message box";
    public const int SortOrder = 900;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Message box");
        root.AddComponent<Canvas>().SortOrder = SortOrder;
        var box = root.AddComponent<MessageBox>();
        var t = root.Transform;

        // The shade takes the pointer: the box is modal.
        ShellUi.Image(ShellUi.Fill("Shade", t), ShellPalette.Shade, takesPointer: true);
        var card = ShellUi.Rect("Card", t, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 460));
        ShellUi.Image(card, ShellPalette.Panel, ShellArt.RoundedPanel, takesPointer: true);
        var c = card.Transform;

        var badge = ShellUi.Rect("Badge", c, new Vector2(0.5f, 1f), new Vector2(0, 0), new Vector2(96, 96));
        ShellUi.Image(badge, ShellPalette.Accent, ShellArt.Circle);
        ShellUi.Image(ShellUi.Rect("Glyph", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(52, 52)), ShellPalette.AccentText, ShellArt.InfoIcon);

        box.HeadingText = ShellUi.Label(ShellUi.Rect("Heading", c, new Vector2(0.5f, 1f), new Vector2(0, -100), new Vector2(540, 60)),
            "", 44, ShellPalette.Text, bold: true);
        box.MessageText = ShellUi.Label(ShellUi.Rect("Message", c, new Vector2(0.5f, 0.5f), new Vector2(0, 10), new Vector2(520, 150)),
            "", 32, ShellPalette.SoftText);

        box.ApplyButton = ShellUi.Button("Apply", c, new Vector2(0.5f, 0f), new Vector2(-140, 70), new Vector2(250, 88),
            "Yes", ShellArt.PlayIcon, ShellPalette.Accent, ShellPalette.AccentText);
        box.CancelButton = ShellUi.Button("Cancel", c, new Vector2(0.5f, 0f), new Vector2(140, 70), new Vector2(250, 88),
            "OK", ShellArt.CloseIcon, ShellPalette.Secondary, ShellPalette.Text);
        box.CancelButtonText = box.CancelButton.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>();
        return root;
    }
}
