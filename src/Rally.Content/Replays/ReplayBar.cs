using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Replays;

namespace Rally.Content.Replays;

/// <summary>
/// The playback's bar along the foot of the window: what is playing and how fast, and the pause, slower, faster
/// camera and close buttons with their keys. It takes no pointer: the playback's pointer is the recording's.
/// </summary>
public static class ReplayBar
{
    public static ReplayControls Build(EngineHost host)
    {
        var canvas = UiKit.FittedCanvas("Replay bar canvas", null, 900);
        SceneObject.KeepAcrossLoads(canvas.SceneObject);
        var strip = UiKit.Panel("Replay bar", canvas.Transform, UiKit.Bottom, new Vector2(0, 100), new Vector2(704, 190), UiPalette.Card with { A = 0.88f }, UiSprites.Pill);
        var s = strip.Transform;
        var controls = strip.SceneObject.AddComponent<ReplayControls>();
        controls.status = UiKit.Label("Status", s, "Replay 1×", UiKit.Top, new Vector2(0, -18), new Vector2(640, 44), 32, UiPalette.Gold);
        (controls.pauseButton, controls.pauseCaption) = Key(s, "Pause", "Space", -272);
        (controls.slowerButton, _) = Key(s, "Slower", "←", -136);
        (controls.fasterButton, _) = Key(s, "Faster", "→", 0);
        (controls.cameraButton, controls.cameraCaption) = Key(s, "TV view", "C", 136);
        (controls.closeButton, _) = Key(s, "Close", "Esc", 272);
        return controls;
    }

    private static (UiRect, TextLabel) Key(Transform strip, string caption, string key, float x)
    {
        var face = UiKit.Panel(caption + " key", strip, UiKit.Bottom, new Vector2(x, 22), new Vector2(128, 78), UiPalette.Secondary, UiSprites.Pill);
        var label = UiKit.Label("Caption", face.Transform, caption, UiKit.Center, new Vector2(0, 11), new Vector2(124, 36), 25, UiPalette.Text);
        UiKit.Label("Key", face.Transform, key, UiKit.Center, new Vector2(0, -20), new Vector2(124, 28), 20, UiPalette.TextSoft, bold: false);
        return (face.GetComponent<UiRect>()!, label);
    }
}
