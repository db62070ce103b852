using Rally.Engine;
using Rally.Game.Profile;

namespace Rally.Game.Autoplay;

/// <summary>What the results screen shows, as a bot reads it: which stage is up and, with the cup, its button.</summary>
public readonly struct ResultsView
{
    private ResultsView(DanceScene? screen, ResultsScreenStage stage, UiRect? bonusButton)
    {
        Screen = screen;
        Stage = stage;
        BonusButton = bonusButton;
    }

    /// <summary>The results screen on show, or null on any other screen.</summary>
    public DanceScene? Screen { get; }

    public ResultsScreenStage Stage { get; }

    /// <summary>The cup's bonus button, while it shows.</summary>
    public UiRect? BonusButton { get; }

    public static ResultsView Read(EngineHost host)
    {
        var results = host.Scenes.FindObjectOfType<DanceScene>();
        if (results == null || !results.IsActiveAndEnabled) return default;
        if (results.bonusButton is { ActiveInHierarchy: true } button)
            return new ResultsView(results, ResultsScreenStage.Cup, button.GetComponent<UiRect>());
        if (!results.tournamentInfo!.ActiveSelf) return new ResultsView(results, ResultsScreenStage.Outcome, null);
        // The marker heading for the next stage is drawn moving once the bracket is filled in.
        return new ResultsView(results, results.moveIndicator ? ResultsScreenStage.Marker : ResultsScreenStage.Revealing, null);
    }
}
