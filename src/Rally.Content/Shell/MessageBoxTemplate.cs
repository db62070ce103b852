using System.Numerics;
using Rally.Content.Ui;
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
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        // The card keeps its share of the screen's height in landscape as in portrait, like the menus.
        canvas.ScaleMode = CanvasScaleMode.SmallerFactor;
        var box = root.AddComponent<MessageBox>();
        var t = root.Transform;

        // The shade takes the pointer: the box is modal.
        UiKit.Backdrop("Shade", t, UiPalette.Dim, blocksPointer: true);
        var card = UiKit.Panel("Card", t, UiKit.Center, Vector2.Zero, new Vector2(600, 520), UiPalette.Card);
        card.RaycastTarget = true;
        var c = card.Transform;

        var badge = UiKit.Image("Badge", c, UiSprites.Circle, UiKit.Top, new Vector2(0, 48), new Vector2(96), UiPalette.Ball);
        UiKit.Icon("Glyph", badge.Transform, UiIcons.Info, UiKit.Center, Vector2.Zero, 52, UiPalette.BallText);

        box.HeadingText = UiKit.Label("Heading", c, "", UiKit.Top, new Vector2(0, -66), new Vector2(540, 110), 42, UiPalette.Text);
        box.MessageText = UiKit.Label("Message", c, "", UiKit.Center, new Vector2(0, -10), new Vector2(520, 170), 32, UiPalette.TextSoft, bold: false);

        // Staying is the highlighted answer (and where the keys start); going ahead is the plain one.
        box.ApplyButton = UiKit.TextButton("Apply", c, "Yes", UiIcons.Check, UiKit.Bottom, new Vector2(-140, 26), new Vector2(250, 88),
            UiPalette.Secondary, null);
        box.CancelButton = UiKit.TextButton("Cancel", c, "OK", UiIcons.Back, UiKit.Bottom, new Vector2(140, 26), new Vector2(250, 88),
            UiPalette.Ball, null, UiPalette.BallText);
        box.CancelButtonText = box.CancelButton.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>();
        return root;
    }
}
