using System.Numerics;
using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Ui;

/// <summary>The ring that shows which control the keys have focused, above everything else on screen; one per scene.</summary>
public static class FocusRing
{
    private static readonly Lazy<Sprite> Frame = new(() => SpriteFactory.RoundedFrame(28, 8));

    /// <summary>With <paramref name="onlyOver"/>, the keys move the focus only over those panels while one shows (and questions).</summary>
    public static MenuNavigation Place(params SceneObject[] onlyOver)
    {
        var canvas = UiKit.Canvas("Focus canvas", null, 950);
        var ring = UiKit.Panel("Focus ring", canvas.Transform, UiKit.BottomLeft, Vector2.Zero, Vector2.One, UiPalette.Text, Frame.Value);
        ring.SceneObject.SetActive(false);
        var navigation = canvas.SceneObject.AddComponent<MenuNavigation>();
        navigation.focusRing = ring.GetComponent<UiRect>();
        navigation.ringCanvas = canvas;
        navigation.onlyOver = onlyOver;
        navigation.moveSound = SoundBank.Tick;
        navigation.backSound = SoundBank.Back;
        return navigation;
    }
}
