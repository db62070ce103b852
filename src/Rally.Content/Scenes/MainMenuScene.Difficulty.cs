/*
 * Builds the window that asks how strong the rival should be, with one entry for each level in
 * RivalDifficulty.Levels. A button's place in the window's choices array is the level's index, so
 * names, descriptions and buttons must keep the same order.
 */
using System.Collections.Immutable;
using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Players;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Read by level index: a level added without a line here makes the window's construction fail
    /// with an index out of range.
    /// </summary>
    private static readonly ImmutableArray<string> DifficultyLines =
    [
        "A generous rival: chases every ball, misses often",
        "A fair match",
        "A sharp rival: lets your out balls fly, rarely misses",
    ];

    /// <summary>The first Play's question: one wide button per difficulty, each saying what it means.</summary>
    private static DifficultyUI DifficultyWindow(Transform parent)
    {
        var window = Window<DifficultyUI>(parent, "Difficulty window");
        var c = Card(window.Transform, "How strong a rival?", new Vector2(640, 720));
        Body("Difficulty note", c, "You can change it later in the settings.", UiKit.Top, new Vector2(0, -112), new Vector2(560, 44));
        var levels = RivalDifficulty.Levels;
        window.choices = new Button[levels.Length];
        for (var i = 0; i < levels.Length; i++)
        {
            // Entries are 150 high and 160 apart, which leaves 10 between them: -190, -350, -510.
            var y = -190f - i * 160f;
            // The normal level stands out in the ball colour, for which ModeEntry also switches to
            // its own ink.
            var color = i == RivalDifficulty.Normal ? UiPalette.Ball : UiPalette.Secondary;
            window.choices[i] = ModeEntry(DifficultyUI.ButtonName(i), c, levels[i].Name, DifficultyLines[i], UiIcons.Star, UiPalette.Text, color, y);
        }
        // Set after the loop, since it reads the array the loop fills; Normal must be a valid
        // index into the levels.
        window.DefaultChoice = window.choices[RivalDifficulty.Normal];
        return window;
    }
}
