using System.CommandLine;
using System.CommandLine.Parsing;
using Rally.Engine;

namespace Rally;

/// <summary>Turns the parser's errors into the one line the program prints: the first problem, in the game's words.</summary>
internal static class ParseErrors
{
    public static string Describe(ParseResult result, RootCommand root)
    {
        if (result.UnmatchedTokens.Count > 0) return Unmatched(result.UnmatchedTokens[0], root);
        // Needs at least one error here, so call Describe only for a parse that failed.
        var first = result.Errors[0];
        // NeedsOf gives null for an option without a recorded phrase, such as a flag, which then
        // falls through.
        if (first.SymbolResult is OptionResult { Tokens.Count: 0 } missing && OptionKinds.NeedsOf(missing.Option) is { } needs)
            return $"{missing.Option.Name} needs {needs}.";
        if (first.SymbolResult is OptionResult { Tokens.Count: > 1 } repeated)
            return $"{repeated.Option.Name} is given more than once; give it once.";
        return LogText.Clean(first.Message);
    }

    /// <summary>The first option given without the value it needs, said as the parser would; null when there is none.</summary>
    public static string? MissingValue(ParseResult result, RootCommand root)
    {
        foreach (var option in root.Options)
            if (result.GetResult(option) is OptionResult { Tokens.Count: 0, Implicit: false } && OptionKinds.NeedsOf(option) is { } needs)
                return $"{option.Name} needs {needs}.";
        return null;
    }

    /// <summary>A response file ("@file") that could not be read: which one and why.</summary>
    public static string ResponseFile(IReadOnlyList<string> args, Exception e)
    {
        var token = args.FirstOrDefault(a => a.StartsWith('@')) ?? "@";
        var path = token[1..];
        var reason = Directory.Exists(path) ? "it is a folder" : DataFolder.Reason(e);
        return $"The response file {LogText.Quote(token)} could not be read: {reason}.";
    }

    private static string Unmatched(string token, RootCommand root)
    {
        if (!token.StartsWith('-')) return $"Unexpected value {LogText.Quote(token)}; values follow the option they belong to.";
        var nearest = Nearest(token, root.Options.Where(o => !o.Hidden).Select(o => o.Name));
        return nearest == null ? $"Unknown option {LogText.Quote(token)}; --help lists the options." : $"Unknown option {LogText.Quote(token)}; did you mean {nearest}?";
    }

    /// <summary>The option name closest to a mistyped one, if it is close enough to be what was meant.</summary>
    private static string? Nearest(string typed, IEnumerable<string> names)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var name in names)
        {
            var d = EditDistance(typed.TrimStart('-'), name.TrimStart('-'));
            if (d < bestDistance) (best, bestDistance) = (name, d);
        }
        // "--repotr" has six letters, so two edits are allowed; its swapped pair costs two and
        // --report is suggested.
        return bestDistance <= Math.Max(1, typed.TrimStart('-').Length / 3) ? best : null;
    }

    private static int EditDistance(string a, string b)
    {
        var row = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++) row[j] = j;
        for (var i = 1; i <= a.Length; i++)
        {
            var diagonal = row[0];
            row[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var above = row[j];
                // row[j] still holds the previous row's value here, and diagonal holds that row's
                // value at j - 1, so one array is enough.
                row[j] = Math.Min(Math.Min(row[j] + 1, row[j - 1] + 1), diagonal + (char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1));
                diagonal = above;
            }
        }
        return row[b.Length];
    }
}
