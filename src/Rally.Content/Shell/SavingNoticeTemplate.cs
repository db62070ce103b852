using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The saving notice: one strip low on the screen, over every scene and the loading screen, kept across loads.</summary>
public static class SavingNoticeTemplate
{
    private const int SortOrder = LoadingScreenTemplate.SortOrder + 100;

    public static void Place()
    {
        var canvas = UiKit.FittedCanvas("Saving notice", null, SortOrder);
        var notice = canvas.SceneObject.AddComponent<SavingNotice>();
        // Low on the screen, above the corner counters, where no scene keeps its buttons or its score.
        var strip = UiKit.Panel("Strip", canvas.Transform, UiKit.Bottom, new Vector2(0, 120), new Vector2(700, 48), UiPalette.Dim);
        var text = UiKit.Label("Text", strip.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(684, 40), 19, UiPalette.Accent);
        notice.box = strip.SceneObject;
        notice.label = text;
        strip.SceneObject.SetActive(false);
        SceneObject.KeepAcrossLoads(canvas.SceneObject);
    }
}
