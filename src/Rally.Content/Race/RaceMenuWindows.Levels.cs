/*
 * Builds the level-choosing panel of the race menu from the levels held in the game settings.
 * LevelPanel makes the window card, then calls Entry once per level, top to bottom, and adds the
 * start button last. Entry builds all the looks an entry can have (open, priced, waiting on
 * another level, chosen) and hands each to its SelectLevelUI, so which of them shows is not
 * settled here. The position in the settings list ties a level to its entry, so the settings must
 * be filled before the panel is built.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Shop;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Content.Race;

// The level panel: one entry per level, then the start button.
public static partial class RaceMenuWindows
{
    private static LevelUI LevelPanel(Transform parent)
    {
        var window = WindowCard<LevelUI>(parent, "Level window", "Choose a level", new Vector2(660f, 1060f), out var c);
        CurrencyCounter.Coins(c, UiKit.Top, new Vector2(0f, -118f));

        var levels = B.GameSettings.Levels;
        // Entries run parallel to the settings' level list: entry i stands for level i and carries
        // that number as CurrentLevelIndex. A null level in the list would throw on the next line.
        window.entries = new SelectLevelUI?[levels.Count];
        for (var i = 0; i < levels.Count; i++) window.entries[i] = Entry(c, levels[i]!.LevelName, i);
        window.m_Start = UiKit.TextButton(StartButtonName, c, "Race!", UiIcons.Play, UiKit.Bottom, new Vector2(0f, 40f), new Vector2(460f, 110f), UiPalette.Ball, null,
            UiPalette.BallText, SoundBank.Click);
        return window;
    }

    /// <summary>
    /// A level's entry: "Level n" and its name; open (with its best stars), its price, or the level to beat first; a gold
    /// rim when chosen.
    /// </summary>
    private static SelectLevelUI Entry(Transform card, string levelName, int index)
    {
        // A step of 170 leaves 20 between entries 150 high: the first sits at -200, the second at
        // -370. The list neither scrolls nor shrinks, so more levels need a taller card.
        var back = UiKit.Panel($"Level {index + 1} entry", card, UiKit.Top, new Vector2(0f, -200f - index * 170f), new Vector2(600f, 150f), UiPalette.CardLight);
        var t = back.Transform;
        var entry = back.SceneObject.AddComponent<SelectLevelUI>();
        entry.CurrentLevelIndex = index;
        // The rim is 12 larger than the entry each way, so 6 shows all round.
        entry.SelectedHolder = GoldRim(t, new Vector2(612f, 162f));
        entry.LevelIndex = UiKit.Styled("Number", t, "", new Vector2(0f, 0.5f), new Vector2(30f, 24f), new Vector2(200f, 60f), 40f, UiPalette.Text, 3f, TextAlign.MiddleLeft);
        UiKit.Label("Name", t, levelName, new Vector2(0f, 0.5f), new Vector2(32f, -30f), new Vector2(200f, 44f), 30f, UiPalette.TextSoft, bold: false, TextAlign.MiddleLeft);
        var open = UiKit.Icon("Open", t, UiIcons.Play, new Vector2(1f, 0.5f), new Vector2(-70f, 0f), 70f, UiPalette.Good);
        entry.UnlockHolder = open.SceneObject;
        // The stars stand beside the open mark and show with it: a locked level has none to show.
        entry.BestStars = new SceneObject?[RaceResult.MostStars];
        for (var i = 0; i < RaceResult.MostStars; i++)
        {
            // Measured from the centre of the open mark, not of the entry: -250, -192, -134 and so
            // on, 8 apart for stars 50 wide.
            var slot = new Vector2(-250f + i * 58f, 0f);
            UiKit.Icon("Star slot", open.Transform, UiIcons.Star, UiKit.Center, slot, 50f, UiPalette.Outline with { A = 0.6f });
            // Only the gold star goes to the entry. The dim slot under it is not stored, so it
            // still shows where a star is not won.
            entry.BestStars[i] = UiKit.Icon("Best star", open.Transform, UiIcons.Star, UiKit.Center, slot, 50f, UiPalette.Gold).SceneObject;
        }
        entry.LockedHolder = UiKit.Icon("Padlock", t, UiIcons.Lock, new Vector2(0f, 0.5f), new Vector2(205f, 0f), 56f, UiPalette.TextSoft).SceneObject;
        // The price, the level to beat and the open mark share the entry's right side, so two
        // shown together would overlap.
        entry.PriceHolder = UiKit.Group("Price", t, new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(220f, 70f)).SceneObject;
        entry.PriceText = UiKit.Styled("Price text", entry.PriceHolder.Transform, "", UiKit.Center, Vector2.Zero, new Vector2(200f, 64f), 40f, UiPalette.Coin, 3f);
        entry.CompleteLevelHolder = UiKit.Group("Beat", t, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(300f, 130f)).SceneObject;
        var beat = entry.CompleteLevelHolder.Transform;
        UiKit.Label("Beat the Level", beat, "Beat the Level", UiKit.Top, new Vector2(0f, -4f), new Vector2(300f, 36f), 24f, UiPalette.TextSoft, bold: false);
        entry.CompleteLevelText = UiKit.Styled("Level to beat", beat, "", UiKit.Center, Vector2.Zero, new Vector2(300f, 50f), 34f, UiPalette.Accent, 2f);
        UiKit.Label("to Unlock", beat, "to Unlock", UiKit.Bottom, new Vector2(0f, 4f), new Vector2(300f, 36f), 24f, UiPalette.TextSoft, bold: false);
        entry.selectButton = UiKit.Clickable(back, null, SoundBank.Click);
        return entry;
    }
}
