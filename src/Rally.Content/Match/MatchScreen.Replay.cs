/*
 * Creates the on-screen pieces of the instant replay and hands them to one InstantReplay
 * component, which holds the match manager, the offer button and the overlay. Build calls it only
 * outside the bonus match, while the canvas is still inactive. Nothing is switched on or off here.
 */
using System.Numerics;
using Rally.Content.Audio;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.Replays;
using static Rally.Content.Ui.UiKit;

namespace Rally.Content.Match;

public static partial class MatchScreen
{
    /// <summary>
    /// "Replay" over the after-point scene, and what stands over the replay: its badge, the slow-motion mark and a
    /// screen-wide invisible button, so a tap ends the replay instead of reaching the court.
    /// </summary>
    private static void BuildInstantReplay(Transform root, GameManager manager)
    {
        // The component sits on an object of its own beside the offer and the overlay, so
        // deactivating either of those leaves its own object active.
        var replay = new SceneObject("Instant replay", root).AddComponent<InstantReplay>();
        replay.match = manager;

        var offer = TextButton("Replay button", root, "Replay", UiIcons.Replay, Bottom, new Vector2(0f, 215f), new Vector2(300f, 84f),
            UiPalette.Secondary, null, clickSound: SoundBank.Click);
        replay.offer = offer.SceneObject;
        replay.offerButton = offer;
        // The canvas is inactive while this runs, so a search of active objects only could miss
        // the caption.
        replay.offerCaption = offer.GetComponentInChildren<TextLabel>(includeInactive: true);

        var showing = Fill("Replay showing", root);
        var cover = Backdrop("Replay cover", showing.Transform, Color.Clear, blocksPointer: true);
        replay.stopButton = Clickable(cover, null);
        var badge = Panel("Replay badge", showing.Transform, Top, new Vector2(0f, -250f), new Vector2(440f, 76f), UiPalette.Opponent, UiSprites.Pill);
        Styled("Text", badge.Transform, "REPLAY", Center, Vector2.Zero, new Vector2(420f, 70f), 44f, UiPalette.Text, 3f);
        var slow = Label("Slow motion", showing.Transform, "Slow motion", Top, new Vector2(0f, -336f), new Vector2(400f, 50f), 32f, UiPalette.Gold);
        // A child of the overlay but also handed over separately, so the mark can be toggled
        // during a replay while the badge and hint stay.
        replay.slowLabel = slow.SceneObject;
        Label("Hint", showing.Transform, "Tap to end the replay", Bottom, new Vector2(0f, 120f), new Vector2(500f, 50f), 30f, UiPalette.Text);
        replay.showing = showing.SceneObject;
    }
}
