using System.Collections.Immutable;
using System.Numerics;
using Rally.Content.Audio;
using Rally.Engine;
using Rally.Game.Controls;

namespace Rally.Content.Ui;

/// <summary>
/// The table of controls: the match's actions with their key and controller button (cells a press rebinds, or
/// plain labels), then the keys that keep their own jobs, and a line on the stick. Shared by the settings page
/// and the pause card.
/// </summary>
public static class ControlsKit
{
    private const float Width = 560f, RowHeight = 58f, FixedRowHeight = 30f;
    private const float NameX = -Width / 2f + 95f, KeyX = 35f, PadX = 205f;

    /// <summary>Keys and buttons that are not rebound: the menus' and the window's own.</summary>
    private static readonly ImmutableArray<(string Action, string Key, string Pad)> FixedRows =
    [
        ("Back", "Esc", "B"),
        ("Choose", "Enter, Space", "A"),
        ("Move the ring", "Arrows, Tab", "D-pad"),
        ("Full screen", "F11", ""),
        ("Screenshot", "F12", ""),
    ];

    /// <summary>The table from <paramref name="top"/> down; the bottom of it, for what comes below.</summary>
    public static ControlsTable Table(Transform parent, float top, bool remappable, out float bottom)
    {
        var group = UiKit.Group("Controls table", parent, UiKit.Top, new Vector2(0f, top), new Vector2(Width, 10f));
        var t = group.Transform;
        var table = group.SceneObject.AddComponent<ControlsTable>();
        Cell(t, "Keyboard heading", "Keyboard", KeyX, 0f, 26f, UiPalette.TextSoft);
        Cell(t, "Controller heading", "Controller", PadX, 0f, 26f, UiPalette.TextSoft);

        var actions = ControlBindings.Actions;
        table.keyTexts = new TextLabel[actions.Length];
        table.padTexts = new TextLabel[actions.Length];
        if (remappable)
        {
            table.keyCells = new Button[actions.Length];
            table.padCells = new Button[actions.Length];
        }
        var y = -46f;
        foreach (var action in actions)
        {
            var i = (int)action;
            var name = ControlBindings.ActionName(action);
            UiKit.Label("Controls " + name, t, name, UiKit.Top, new Vector2(NameX, y), new Vector2(200f, 56f), 28f, UiPalette.Text, align: TextAlign.MiddleLeft);
            if (remappable)
            {
                table.keyCells[i] = Key(t, "Controls " + name + " key", KeyX, y, out table.keyTexts[i]);
                table.padCells[i] = Key(t, "Controls " + name + " pad", PadX, y, out table.padTexts[i]);
            }
            else
            {
                table.keyTexts[i] = Cell(t, "Controls " + name + " key", "", KeyX, y, 25f, UiPalette.Ball);
                table.padTexts[i] = Cell(t, "Controls " + name + " pad", "", PadX, y, 25f, UiPalette.Ball);
                table.keyTexts[i].Translate = table.padTexts[i].Translate = false;
            }
            y -= RowHeight;
        }
        y += RowHeight / 2f - FixedRowHeight / 2f - 10f;
        foreach (var (action, key, pad) in FixedRows)
        {
            UiKit.Label("Controls " + action, t, action, UiKit.Top, new Vector2(NameX, y), new Vector2(200f, FixedRowHeight), 22f, UiPalette.TextSoft,
                bold: false, align: TextAlign.MiddleLeft);
            // Keycaps and buttons by their own names, in every language.
            Cell(t, "Controls " + action + " key", key, KeyX, y, 22f, UiPalette.TextSoft, FixedRowHeight).Translate = false;
            Cell(t, "Controls " + action + " pad", pad, PadX, y, 22f, UiPalette.TextSoft, FixedRowHeight).Translate = false;
            y -= FixedRowHeight;
        }
        // Two lines' room: the note runs longer in some languages and at larger text.
        UiKit.Label("Stick note", t, "Right stick: flick it to strike and aim. Held, RT presses a serve.",
            UiKit.Top, new Vector2(0f, y - 4f), new Vector2(Width, 56f), 21f, UiPalette.TextSoft, bold: false);
        bottom = top + y - 62f;
        return table;
    }

    private static TextLabel Cell(Transform t, string name, string text, float x, float y, float size, Color color, float height = 56f) =>
        UiKit.Label(name, t, text, UiKit.Top, new Vector2(x, y), new Vector2(160f, height), size, color);

    private static Button Key(Transform t, string name, float x, float y, out TextLabel caption)
    {
        var button = UiKit.TextButton(name, t, "", null, UiKit.Top, new Vector2(x, y), new Vector2(150f, 56f), UiPalette.CardLight, null,
            UiPalette.Ball, SoundBank.Click);
        caption = button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<TextLabel>()!;
        caption.Translate = false;
        return button;
    }
}
