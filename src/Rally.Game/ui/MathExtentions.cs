namespace Rally.Game.UI;

public static class MathExtentions
{
    /// <summary>Nearest integer, halves to the even neighbour.</summary>
    public static int ToInt(this float value) => (int)MathF.Round(value, MidpointRounding.ToEven);

    /// <summary>Wraps value into minValue ≤ v &lt; maxValue; maxValue must exceed minValue.</summary>
    public static int LoopClamp(this int value, int minValue, int maxValue)
    {
        var span = maxValue - minValue;
        while (value < minValue) value += span;
        while (value >= maxValue) value -= span;
        return value;
    }
}
