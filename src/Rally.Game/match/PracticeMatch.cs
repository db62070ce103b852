using Rally.Engine;

namespace Rally.Game.Match;

/// <summary>
/// Whether the match courts now play practice: chosen from the profile window's practice court list, it holds
/// (through a restart or a visit to the shop) until the player goes home. Practice pays nothing and moves no
/// tournament on.
/// </summary>
public sealed class PracticeMatch
{
    public bool Active { get; set; }

    public static PracticeMatch Of(EngineHost host) => host.Services.Get<PracticeMatch>();

    /// <summary>Going home ends practice: the next match from the menu plays for real.</summary>
    public static void End(EngineHost host) => Of(host).Active = false;
}
