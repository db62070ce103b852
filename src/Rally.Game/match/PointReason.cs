namespace Rally.Game.Match;

/// <summary>What decided a point.</summary>
public enum PointReason { Court, Net, Out, FireBall }

/// <summary>
/// What the umpire calls when a rally ends: how the point was won or lost, or a fault before the second serve.
/// </summary>
public enum PointCall { Winner, Ace, Net, Long, Wide, FireBall, Fault, DoubleFault }

/// <summary>
/// A decided point, as reports and tests observe it: who won it, what decided it, the call, and the server's faults
/// in it (0, 1 when the second serve was played, 2 for a double fault).
/// </summary>
public readonly record struct PointOutcome(bool UserWon, PointReason Reason, bool BonusMatch, PointCall Call = PointCall.Winner, int Faults = 0);

public static class PointCalls
{
    /// <summary>The word shown over the court and written in reports.</summary>
    public static string Text(PointCall call) => call switch
    {
        PointCall.Ace => "Ace",
        PointCall.Net => "Net",
        PointCall.Long => "Long",
        PointCall.Wide => "Wide",
        PointCall.FireBall => "Fire ball",
        PointCall.Fault => "Fault",
        PointCall.DoubleFault => "Double fault",
        _ => "Winner",
    };

    /// <summary>A serve that ends like this is a fault: it never reached the receiver's court.</summary>
    public static bool IsFault(PointCall call) => call is PointCall.Net or PointCall.Long or PointCall.Wide;
}
