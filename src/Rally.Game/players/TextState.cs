using Rally.Engine;

namespace Rally.Game.Players;

/// <summary>One band of the serve praise: the words for bar levels above <see cref="min"/>, and their colour.</summary>
public sealed class TextState
{
    /// <summary>Words to choose from; one is picked at random.</summary>
    public string[] texts = [];

    public Color color;

    /// <summary>Lower bound of the band (exclusive), on the bar's 0..1 scale.</summary>
    public float min;
}
