using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The saving notice: one strip at the top of the screen, over every scene and the loading screen, kept across loads.</summary>
public static class SavingNoticeTemplate
{
    private const int SortOrder = LoadingScreenTemplate.SortOrder + 100;

    public static void Place()
    {
        var canvas = UiKit.FittedCanvas("Saving notice", null, SortOrder);
        var notice = canvas.SceneObject.AddComponent<SavingNotice>();
        var strip = UiKit.Panel("Strip", canvas.Transform, UiKit.Top, new Vector2(0, -14), new Vector2(680, 52), UiPalette.Dim);
        var text = UiKit.Label("Text", strip.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(660, 44), 22, UiPalette.Accent);
        notice.box = strip.SceneObject;
        notice.label = text;
        strip.SceneObject.SetActive(false);
        SceneObject.KeepAcrossLoads(canvas.SceneObject);
    }
}
