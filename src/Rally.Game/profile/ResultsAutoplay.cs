using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// The autoplay bot's hand on the results screen: after a moment's look it taps to move on, taps again once
/// the marker is on its way to go to the next match, and after a tournament win presses the cup's bonus
/// button. It acts only through the pointer, like <see cref="Players.AutoplayBot"/>, and does nothing on
/// other screens. Call <see cref="Step"/> once before every frame.
/// </summary>
public sealed class ResultsAutoplay
{
    /// <summary>Frames a person takes to look at what has just appeared before touching it.</summary>
    private const int LookFrames = 40;

    private readonly EngineHost host;
    private readonly ScriptedInput input;
    private DanceScene? seen;
    private ResultsScreenStage shown;
    private int framesShown;
    private bool pressed;

    public ResultsAutoplay(EngineHost host, ScriptedInput input)
    {
        this.host = host;
        this.input = input;
    }

    /// <summary>Taps and presses made on results screens.</summary>
    public int Taps { get; private set; }

    public void Step()
    {
        if (pressed)
        {
            input.PointerUp();
            pressed = false;
            return;
        }

        var results = host.Scenes.FindObjectOfType<DanceScene>();
        if (results == null || !results.IsActiveAndEnabled)
        {
            seen = null;
            return;
        }

        var view = What(results, out var bonusButton);
        if (results != seen || view != shown)
        {
            seen = results;
            shown = view;
            framesShown = 0;
        }
        if (++framesShown < LookFrames || view == ResultsScreenStage.Revealing) return;

        var at = bonusButton != null ? bonusButton.Rect.Center : host.Input.ScreenSize * new Vector2(0.5f, 0.3f);
        input.PointerDown(at);
        pressed = true;
        framesShown = 0;
        Taps++;
    }

    /// <summary>What the screen shows: the outcome, the bracket still filling, the marker moving, or the cup.</summary>
    private static ResultsScreenStage What(DanceScene results, out UiRect? bonusButton)
    {
        bonusButton = null;
        if (results.bonusButton is { ActiveInHierarchy: true } button)
        {
            bonusButton = button.GetComponent<UiRect>();
            return ResultsScreenStage.Cup;
        }
        if (!results.tournamentInfo!.ActiveSelf) return ResultsScreenStage.Outcome;
        return results.moveIndicator ? ResultsScreenStage.Marker : ResultsScreenStage.Revealing;
    }
}
