namespace Rally.Game.Controls;

/// <summary>What a player does in a match with a key or a controller button; each has one of each, remappable.</summary>
public enum ControlAction
{
    /// <summary>Strike or serve: held, it is the press of a swipe; the keyboard's swipe runs while it is held.</summary>
    Swing,

    /// <summary>Leans the keyboard's swipe to the left: a tap angles the shot, holding it a moment aims wide.</summary>
    LeanLeft,

    LeanRight,
    Pause,

    /// <summary>Shows the point just played again, while the after-point scene offers it; again, it ends the replay.</summary>
    Replay,
}
