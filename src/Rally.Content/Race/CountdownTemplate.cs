using System.Numerics;
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Race;
using Rally.Game.UI;

namespace Rally.Content.Race;

/// <summary>The count-down shown over the track at the start of a race: big numbers that pop, with their voice.</summary>
public static class CountdownTemplate
{
    public const string Path = "Race/Countdown";

    public static SceneObject Build()
    {
        var root = SceneObject.CreateTemplate("Countdown");
        var canvas = root.AddComponent<Canvas>();
        canvas.ReferenceResolution = new Vector2(720, 1280);
        canvas.SortOrder = 50;
        var display = root.AddComponent<CountdownDisplay>();
        // Hung from the top just under the distance bar and the driver's title, so a wide window does not put it over them.
        var label = UiKit.Styled("Count", root.Transform, "3", UiKit.Top, new Vector2(0f, -210f), new Vector2(500f, 260f), 220f, UiPalette.Gold, 8f);
        display.Label = label;
        display.Pulse = UiKit.Animate(label.SceneObject, UiMotions.Pulse("Count pulse", CountdownDisplay.PulseTrigger, 1.5f, 0.5f));
        display.Voice = root.AddComponent<CountSoundManager>();
        return root;
    }
}
