using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>Marks a character used to author outfits; it does nothing while the game runs.</summary>
public sealed class OutfitGenerator : Component
{
}
