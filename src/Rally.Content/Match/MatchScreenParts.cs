/*
 * Carries references to what MatchScreen.Build has made, so that its users need not search the
 * canvas by name. The properties are required and init-only: a new one must also be filled in
 * Build's initialiser or the code won't compile, and a reference can't be swapped later, though
 * the object behind it can still change.
 */
using Rally.Engine;

namespace Rally.Content.Match;

/// <summary>The match screen's pieces that the match controller, the character loader and the player are given.</summary>
public sealed class MatchScreenParts
{
    public required SceneObject Canvas { get; init; }
    public required Animator StartPanel { get; init; }
    public required SceneObject MatchLabel { get; init; }
    public required SceneObject GamePanel { get; init; }
    public required StyledTextLabel PlayerName { get; init; }
    public required StyledTextLabel OpponentName { get; init; }
    /// <summary>
    /// Present but inactive in a bonus match; the point labels and animators under it are still
    /// built, so they are set in both modes.
    /// </summary>
    public required SceneObject ScoreTexts { get; init; }
    public required TextLabel PlayerPointsLabel { get; init; }
    public required TextLabel OpponentPointsLabel { get; init; }
    public required Animator PlayerPointsAnim { get; init; }
    public required Animator OpponentPointsAnim { get; init; }
    public required Animator CountDown { get; init; }
    public required Animator MatchPoint { get; init; }
    public required Animator SwipeLabel { get; init; }
    public required SceneObject SkipHint { get; init; }
    public required SceneObject SkipHintLoud { get; init; }
    public required SceneObject SkipHintQuiet { get; init; }
    public required Game.Match.UmpireCall Umpire { get; init; }
    public required Animator PausePanel { get; init; }
    public required SceneObject AudioLine { get; init; }
    public required SceneObject VibrateLine { get; init; }
    /// <summary>
    /// Handed over inactive, as a child of the shop button on the start panel, so it can show only
    /// while that panel is active.
    /// </summary>
    public required SceneObject CharacterAvailableIcon { get; init; }
    public required TextLabel DiamondsLabel { get; init; }
    public required Animator DiamondLabelAnim { get; init; }
    public required Animator BonusPopup { get; init; }
    public required TextLabel BonusPopupLabel { get; init; }
    public required Animator Transition { get; init; }
}
