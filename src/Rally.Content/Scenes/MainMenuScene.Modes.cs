/*
 * Builds the game mode window and the two helpers behind its look: the lit rim and the wide entry,
 * which the difficulty window uses too. The window is split between two owners: the tennis and
 * more games entries go to MainMenu with their rims, while racing and multiplayer go to
 * ModeSelection. The menu must therefore be built first. The entries carry no handlers, so their
 * owners have to attach them.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Content.Scenes;

public static partial class MainMenuScene
{
    private static ModeSelection ModesWindow(Transform parent, MainMenu menu)
    {
        var window = Window<ModeSelection>(parent, "Mode selection window");
        var c = Card(window.Transform, "Game Modes", new Vector2(640, 900), new Vector2(0, -30));
        Body("Hint", c, "Pick what to play", UiKit.Top, new Vector2(0, -112), new Vector2(560, 44));

        // The rim is 580 by 170 and starts 10 above its entry of 560 by 150, so 10 units of gold
        // show on every side. Moving an entry means moving its rim by the same amount.
        menu.TennisHighLight = Rim("Tennis highlight", c, -165);
        menu.TennisButton = ModeEntry("Tennis button", c, "Tennis", "Tournaments of three matches", UiSprites.BallFrames[1], Color.White, UiPalette.Ball, -175);
        // Entries follow every 170 and are 150 high, which leaves 20 between them, enough for a
        // rim's 10.
        window.CheifBattleBtn = ModeEntry("Racing button", c, "Racing", "Drive hills and jumps, earn stars", UiIcons.Flag, UiPalette.Text, UiPalette.Secondary, -345);
        window.MultiPlayerBtn = ModeEntry("Multiplayer button", c, "Multiplayer", "Play against friends", UiIcons.People, UiPalette.Text, UiPalette.Muted, -515);
        menu.MoreGamesHighLight = Rim("More games highlight", c, -675);
        menu.MoreGamesButton = ModeEntry("More games button", c, "More games", "Other games from us", UiIcons.Modes, UiPalette.Text, UiPalette.Muted, -685);
        // The racing windows are built under the same parent as this one, and this window keeps
        // the result to open from its racing entry.
        window.CheifBattleWindow = Race.RaceMenuWindows.Build(parent);
        return window;
    }

    /// <summary>A gold rim behind an entry (built before it, so drawn under it), lit while the entry is in use.</summary>
    private static SceneObject Rim(string name, Transform card, float y)
    {
        var rim = UiKit.Panel(name, card, UiKit.Top, new Vector2(0, y), new Vector2(580, 170), UiPalette.Gold).SceneObject;
        rim.SetActive(false);
        return rim;
    }

    /// <summary>A wide entry with a picture on a disc at the left, its name and a line saying what it is.</summary>
    private static Button ModeEntry(string name, Transform parent, string title, string line, Sprite picture, Color pictureColor, Color color, float y)
    {
        var back = UiKit.Panel(name, parent, UiKit.Top, new Vector2(0, y), new Vector2(560, 150), color);
        var b = back.Transform;
        // Text on the ball colour needs its own ink; every other background gets the normal text
        // colour. The disc, the title and the line all derive from this choice.
        var ink = color == UiPalette.Ball ? UiPalette.BallText : UiPalette.Text;
        var disc = UiKit.Image("Picture disc", b, UiSprites.Circle, new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(116), ink with { A = 0.16f });
        disc.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
        // White means the picture keeps its own colours, as the tennis ball does. Any other value
        // gives way to the ink: the Normal difficulty passes the text colour, yet its star is
        // drawn in BallText because its entry has the ball colour.
        UiKit.Icon("Picture", disc.Transform, picture, UiKit.Center, Vector2.Zero, 76, pictureColor == Color.White ? Color.White : ink);
        // The disc spans 18 to 134 from the left, so text starting at 156 clears it by 22 and ends
        // at 536 of the entry's 560.
        Place(UiKit.Label("Title", b, title, new Vector2(0, 0.5f), new Vector2(156, 24), new Vector2(380, 56), 42, ink, align: TextAlign.MiddleLeft));
        Place(UiKit.Label("Line", b, line, new Vector2(0, 0.5f), new Vector2(156, -28), new Vector2(380, 40), 26, ink with { A = 0.8f }, bold: false, TextAlign.MiddleLeft));
        return UiKit.Clickable(back, null, SoundBank.Click);
    }

    /// <summary>Pins an element left-aligned at its anchor, so its offset is its left edge.</summary>
    private static void Place(Component element) => element.GetComponent<UiRect>()!.Pivot = new Vector2(0, 0.5f);
}
