using System.Globalization;
using Rally.Engine;

namespace Rally.Game.Profile;

/// <summary>
/// What a nickname may be: 1 to 16 visible characters on one line, with no control characters, each one the
/// interface's font draws.
/// </summary>
public static class NickNames
{
    public const int MaxLength = 16;

    /// <summary>The name as it would be stored (ends trimmed), or false with a short reason to show the player.</summary>
    public static bool TryClean(string? typed, out string name, out string problem)
    {
        name = (typed ?? "").Trim();
        problem = "";
        foreach (var c in name)
        {
            var category = char.GetUnicodeCategory(c);
            if (char.IsControl(c) || category is UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator)
            {
                problem = "A name stays on one line, without special characters.";
                return false;
            }
        }
        if (UiCharacters.FirstUndrawable(name) is > 0 and var position)
        {
            problem = $"The game cannot draw character {position}: use Latin, Greek or Cyrillic letters.";
            return false;
        }
        var length = new StringInfo(name).LengthInTextElements;
        if (length == 0) problem = "Type a name first.";
        else if (length > MaxLength) problem = $"That is {length} characters; a name has at most {MaxLength}.";
        return problem.Length == 0;
    }
}
