using System.Globalization;
using System.Text;

namespace Rally.Engine;

/// <summary>Text from outside (a file, the command line) made safe to echo: cut short, control characters escaped.</summary>
public static class LogText
{
    public const int MaxEchoed = 80;

    /// <summary>The text in single quotes, at most <see cref="MaxEchoed"/> characters of it, with \n, \e and the like shown escaped.</summary>
    public static string Quote(string? text) => "'" + Escape(text, quoted: true) + "'";

    /// <summary>A message that may carry outside text, escaped and cut the same way, without quotes around it.</summary>
    public static string Clean(string? text) => Escape(text, quoted: false);

    private static string Escape(string? text, bool quoted)
    {
        text ??= "";
        var b = new StringBuilder(Math.Min(text.Length, MaxEchoed) + 8);
        var shown = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            if (shown++ == MaxEchoed * (quoted ? 1 : 2))
                return b.Append("… (").Append(text.Length).Append(" characters)").ToString();
            if (quoted && rune.Value is '\'' or '\\') b.Append('\\').Append((char)rune.Value);
            else if (Rune.IsControl(rune) || rune.Value is 0x2028 or 0x2029 || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format)
                b.Append(rune.Value switch { '\n' => "\\n", '\r' => "\\r", '\t' => "\\t", 0x1B => "\\e", _ => $"\\u{rune.Value:X4}" });
            else b.Append(rune.ToString());
        }
        return b.ToString();
    }
}
