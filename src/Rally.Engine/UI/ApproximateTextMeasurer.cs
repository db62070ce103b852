namespace Rally.Engine.Backend;

/// <summary>Widths close to a sans-serif font's, used where no font is loaded (tests, the headless host).</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public static readonly ApproximateTextMeasurer Instance = new();

    public float Advance(char c, bool bold)
    {
        var w = c switch
        {
            ' ' => 0.32f,
            'i' or 'l' or 'j' or '.' or ',' or '\'' or '!' or '|' or ':' or ';' => 0.3f,
            'm' or 'w' or 'M' or 'W' => 0.85f,
            >= 'A' and <= 'Z' => 0.68f,
            >= '0' and <= '9' => 0.64f,
            _ => 0.58f,
        };
        return bold ? w * 1.08f : w;
    }

    public float LineHeight => 1.17f;
}
