namespace Rally.Game.Profile;

/// <summary>One entry of the player shop's catalogue: the name under the mannequin and its price in diamonds.</summary>
public sealed record Character
{
    public string name = "";
    public int price;
}
