namespace Rally.Game.Match;

/// <summary>What decided a point.</summary>
public enum PointReason { Court, Net, Out, FireBall }

/// <summary>A decided point, as reports and tests observe it.</summary>
public readonly record struct PointOutcome(bool UserWon, PointReason Reason, bool BonusMatch);
