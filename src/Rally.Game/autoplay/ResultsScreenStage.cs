namespace Rally.Game.Autoplay;

/// <summary>What the results screen shows, as the autoplay bot sees it.</summary>
public enum ResultsScreenStage
{
    /// <summary>The outcome and the filling bar: a tap moves on.</summary>
    Outcome,

    /// <summary>The bracket is being filled in: nothing to tap yet.</summary>
    Revealing,

    /// <summary>The marker heads for the next stage: a tap goes to the next match.</summary>
    Marker,

    /// <summary>The tournament is won: the cup's bonus button leads on.</summary>
    Cup,
}
