using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Players;

namespace Rally.Content.Characters;

/// <summary>The word of praise the user's player calls out over the court after a serve, brighter the fuller the bar.</summary>
internal static class PraiseText
{
    /// <summary>A weak serve earns nothing; from there on each band is warmer, up to gold near a full bar.</summary>
    private static TextState[] Levels() =>
    [
        new() { min = 0.3f, texts = ["Nice!", "Good!"], color = new Color(0.7f, 1f, 0.62f) },
        new() { min = 0.55f, texts = ["Great!", "Super!"], color = UiPalette.Diamond },
        new() { min = 0.8f, texts = ["Awesome!", "Excellent!"], color = UiPalette.Accent },
        new() { min = 0.95f, texts = ["Perfect!", "Incredible!"], color = UiPalette.Gold },
    ];

    /// <summary>Seconds the word stays up: long enough to read while the ball crosses the net.</summary>
    private const float ShownSeconds = 1.1f;

    public static EncouragingText Build(Transform root)
    {
        var canvas = new SceneObject("Praise canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = 6;
        canvas.AddComponent<UiRect>().Stretch();

        // Over the court between the player and the net, clear of the score at the top and the hints below.
        var label = UiKit.Styled("Praise", canvas.Transform, "", UiKit.Center, new Vector2(0f, 60f), new Vector2(640f, 150f), 96f, UiPalette.Text, 6f);
        label.AutoSize = true;
        label.MinFontSize = 48f;
        label.MaxFontSize = 96f;
        label.GetComponent<UiRect>()!.WithCanvasGroup().Alpha = 0f;

        var text = label.SceneObject.AddComponent<EncouragingText>();
        text.label = label;
        text.anim = UiKit.Animate(label.SceneObject, GearMotions.Praise());
        text.duration = ShownSeconds;
        text.states = Levels();
        return text;
    }
}
