using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>
/// Whether the match courts now play practice: chosen from the modes' "Practice match" court list, it holds for
/// every match until the main menu is entered again. Practice pays nothing and moves no tournament on.
/// </summary>
public sealed class PracticeMatch
{
    public bool Active { get; set; }

    public static PracticeMatch Of(EngineHost host) => host.Services.Get<PracticeMatch>();
}
