using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>One thing bought: what, with which currency ("coins", "gems", "diamonds"), and for how much.</summary>
public readonly record struct Purchase(string Item, string Currency, int Price);

/// <summary>Tells the running game's listeners (the run report) of every purchase once it is stored.</summary>
public sealed class PurchaseLog
{
    public const string Coins = "coins", Gems = "gems", Diamonds = "diamonds";

    public event Action<Purchase>? Made;

    public void Note(string item, string currency, int price) => Made?.Invoke(new Purchase(item, currency, price));

    public static PurchaseLog Of(EngineHost host) => host.Services.Get<PurchaseLog>();
}
