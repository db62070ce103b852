using System.Numerics;
using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Autoplay;

/// <summary>
/// The autoplay bot's hand on the results screen: after a moment's look it taps to move on, taps again once
/// the marker is on its way to go to the next match, and after a tournament win presses the cup's bonus
/// button. It acts only through its device's hand, like <see cref="AutoplayBot"/>, and does nothing on
/// other screens. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class ResultsAutoplay
{
    /// <summary>Frames a person takes to look at what has just appeared before touching it.</summary>
    private const int LookFrames = 40;

    private readonly EngineHost host;
    private readonly MenuHand hand;
    private DanceScene? seen;
    private ResultsScreenStage shown;
    private int framesShown;
    private bool pressed;

    public ResultsAutoplay(EngineHost host, ScriptedInput input, InputDevice device = InputDevice.Pointer)
    {
        this.host = host;
        hand = MenuHand.For(device, host, input);
    }

    /// <summary>Taps and presses made on results screens.</summary>
    public int Taps { get; private set; }

    public void Step()
    {
        if (pressed)
        {
            hand.Release();
            pressed = false;
            return;
        }

        var view = ResultsView.Read(host);
        if (view.Screen == null)
        {
            seen = null;
            return;
        }

        if (view.Screen != seen || view.Stage != shown)
        {
            seen = view.Screen;
            shown = view.Stage;
            framesShown = 0;
        }
        if (++framesShown < LookFrames || view.Stage == ResultsScreenStage.Revealing) return;

        if (view.BonusButton != null)
        {
            if (!hand.Press(view.BonusButton.SceneObject, view.BonusButton.Rect.Center)) return;
        }
        else hand.TapScreen(host.Input.ScreenSize * new Vector2(0.5f, 0.3f));
        pressed = true;
        framesShown = 0;
        Taps++;
    }
}
