/*
 * Builds the replays window: a fixed set of five rows that are reused for every page, a text for
 * an empty list, and the page controls. ReplayRowOf creates a row with blank labels and adds a
 * ReplayRow component that holds its parts; the window keeps the rows from top to bottom. Contents
 * and button actions come from those components, as nothing here reads a replay.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Replays;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Rows lie 150 apart from -170, so the fifth is at -770. A sixth would come to -920, among the
    /// page buttons, so a higher count needs a new layout.
    /// </summary>
    private const int ReplayRows = 5;

    /// <summary>The replays window: five matches a page, each with play, keep and delete, and the page buttons under them.</summary>
    private static ReplaysWindow ReplaysWindow(Transform parent)
    {
        // The type argument names the component class, although this method has the same name.
        var window = Window<ReplaysWindow>(parent, "Replays window");
        var c = Card(window.Transform, "Replays", new Vector2(660, 1040), new Vector2(0, -20));
        Body("Hint", c, "The last 20 matches, and every one you keep", UiKit.Top, new Vector2(0, -112), new Vector2(600, 44), 26);
        window.rows = new ReplayRow[ReplayRows];
        for (var i = 0; i < ReplayRows; i++) window.rows[i] = ReplayRowOf(c, i, -170 - i * 150);
        // The longer name is needed here: in an expression, plain ReplaysWindow would mean this
        // method and not the class with the constant.
        window.emptyLabel = Body("Empty", c, Game.Replays.ReplaysWindow.EmptyText, UiKit.Top, new Vector2(0, -400), new Vector2(560, 120), 30);
        // Newer is the left arrow and older the right one, as the list runs from the latest match
        // back.
        window.newer = UiKit.IconButton("Newer button", c, UiIcons.ArrowLeft, UiKit.Bottom, new Vector2(-160, 70), 80, UiPalette.Secondary, null, clickSound: SoundBank.Click);
        window.older = UiKit.IconButton("Older button", c, UiIcons.ArrowRight, UiKit.Bottom, new Vector2(160, 70), 80, UiPalette.Secondary, null, clickSound: SoundBank.Click);
        window.pageLabel = UiKit.Label("Page", c, "", UiKit.Bottom, new Vector2(0, 70), new Vector2(200, 50), 30, UiPalette.Text);
        return window;
    }

    /// <summary>
    /// Builds one row for the given place on the page, not for a particular match; the index counts
    /// from 0 and the object's name from 1.
    /// </summary>
    private static ReplayRow ReplayRowOf(Transform card, int index, float y)
    {
        var back = UiKit.Panel("Replay row " + (index + 1), card, UiKit.Top, new Vector2(0, y), new Vector2(600, 134), UiPalette.CardLight);
        var b = back.Transform;
        var row = back.SceneObject.AddComponent<ReplayRow>();
        row.title = UiKit.Label("Title", b, "", new Vector2(0, 0.5f), new Vector2(22, 34), new Vector2(300, 44), 30, UiPalette.Text, align: TextAlign.MiddleLeft);
        // Makes 22 the label's left edge, so the row's three lines begin at the same x whatever
        // their widths.
        Place(row.title);
        row.who = UiKit.Label("Who", b, "", new Vector2(0, 0.5f), new Vector2(22, -2), new Vector2(300, 34), 24, UiPalette.Text, bold: false, TextAlign.MiddleLeft);
        Place(row.who);
        row.detail = UiKit.Label("Detail", b, "", new Vector2(0, 0.5f), new Vector2(22, -36), new Vector2(268, 32), 21, UiPalette.TextSoft, bold: false, TextAlign.MiddleLeft);
        Place(row.detail);
        // The mark and the keep button share one spot, 206 in from the right edge, so they have to
        // be moved together.
        row.keptMark = UiKit.Icon("Kept", b, UiIcons.Star, new Vector2(1, 0.5f), new Vector2(-206, 0), 46, UiPalette.Gold).SceneObject;
        row.play = UiKit.IconButton("Play replay", b, UiIcons.Play, new Vector2(1, 0.5f), new Vector2(-56, 0), 80, UiPalette.Ball, null, clickSound: SoundBank.Click);
        row.keep = UiKit.IconButton("Keep replay", b, UiIcons.Star, new Vector2(1, 0.5f), new Vector2(-206, 0), 60, UiPalette.Secondary, null, clickSound: SoundBank.Click);
        // Delete lies between keep and play. With widths of 60, 60 and 80 around -206, -136 and
        // -56, the buttons are 10 apart, so enlarging one makes it touch its neighbour.
        row.delete = UiKit.IconButton("Delete replay", b, UiIcons.Bin, new Vector2(1, 0.5f), new Vector2(-136, 0), 60, UiPalette.Muted, null, clickSound: SoundBank.Click);
        // The ring starts on the newest match's play, never on a delete.
        if (index == 0 && row.play is CustomButton first) first.SelectedOnStart = true;
        return row;
    }
}
