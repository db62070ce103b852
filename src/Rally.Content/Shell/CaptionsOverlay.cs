/*
 * Builds the caption panel with its icon and two empty labels, and returns the CaptionBoard
 * component that holds them.
 */
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Shell;

/// <summary>The captions' board: two lines low on the screen, over every scene, kept for the whole run.</summary>
public static class CaptionsOverlay
{
    public static CaptionBoard Place()
    {
        var canvas = UiKit.FittedCanvas("Captions", null, sortOrder: 900);
        var panel = UiKit.Panel("Caption panel", canvas.Transform, UiKit.Bottom, new Vector2(0f, 300f), new Vector2(400f, 110f), UiPalette.Night with { A = 0.8f });
        panel.RaycastTarget = false;
        UiKit.Icon("Caption icon", panel.Transform, UiIcons.Sound, new Vector2(0f, 0.5f), new Vector2(44f, 0f), 48f, UiPalette.TextSoft);
        var board = canvas.SceneObject.AddComponent<CaptionBoard>();
        board.panel = panel.SceneObject;
        board.lines = new TextLabel[2];
        // Centres the pair on the panel: the lines sit at 24 and -24, and 48 apart leaves 2
        // between labels 46 high.
        for (var i = 0; i < board.lines.Length; i++)
            board.lines[i] = UiKit.Label("Caption " + (i + 1), panel.Transform, "", UiKit.Center, new Vector2(30f, 24f - i * 48f), new Vector2(310f, 46f), 30f,
                UiPalette.Text, align: TextAlign.MiddleLeft);
        // Keeps the canvas, and with it the board and its labels, alive when another scene loads.
        SceneObject.KeepAcrossLoads(canvas.SceneObject);
        return board;
    }
}
