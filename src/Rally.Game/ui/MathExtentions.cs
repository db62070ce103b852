namespace Rally.Game.UI;

public static class MathExtentions
{
    /// <summary>Nearest integer, halves to the even neighbour.</summary>
    public static int ToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Wraps value into minValue ≤ v &lt; maxValue; an empty range gives minValue.</summary>
    public static int LoopClamp(this int value, int minValue, int maxValue)
    {
        var span = maxValue - minValue;
        if (span <= 0) return minValue;
        var offset = (value - minValue) % span;
        return minValue + (offset < 0 ? offset + span : offset);
    }
}
