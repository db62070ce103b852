using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Where the character shop was entered from, so leaving it goes back there: a match court, or the main menu when unset.</summary>
public sealed class ShopVisit
{
    /// <summary>The scene to go back to; null for the main menu.</summary>
    public string? From { get; set; }

    public static ShopVisit Of(EngineHost host) => host.Services.Get<ShopVisit>();
}
