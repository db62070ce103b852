using System.Runtime.CompilerServices;
using System.CommandLine;
using System.Globalization;
using Rally.Engine;

namespace Rally;

/// <summary>
/// The kinds of value an option takes. Each kind says what it needs in one phrase, used both when the value
/// is missing and when it cannot be read, so every refusal names the option and the accepted range.
/// </summary>
internal static class OptionKinds
{
    /// <summary>What each valued option needs, for the message when its value is missing.</summary>
    private static readonly ConditionalWeakTable<Option, string> Needs = new();

    public static string? NeedsOf(Option option) => Needs.TryGetValue(option, out var needs) ? needs : null;

    public static Option<bool> Flag(string name, string description) =>
        new(name) { Description = description, Arity = ArgumentArity.Zero };

    public static Option<int?> WholeNumber(string name, string helpName, int min, int max, string description)
    {
        var needs = $"a whole number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}";
        return Valued<int?>(name, helpName, needs, description, token =>
            long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n) && n >= min && n <= max
                ? (int)n
                : null);
    }

    public static Option<string?> Text(string name, string helpName, string needs, string description) =>
        Valued<string?>(name, helpName, needs, description, token => string.IsNullOrWhiteSpace(token) ? null : token);

    /// <summary>One word of a fixed list, given in lower case; the value is the list's index.</summary>
    public static Option<int?> Choice(string name, string helpName, string[] words, string description) =>
        Valued<int?>(name, helpName, "one of " + string.Join(", ", words), description, token =>
        {
            var i = Array.IndexOf(words, token);
            return i >= 0 ? i : null;
        });

    /// <summary>A file or folder, made absolute against the folder the program was started in.</summary>
    public static Option<string?> FullPath(string name, string helpName, string needs, string description) =>
        Valued<string?>(name, helpName, needs, description, token =>
        {
            if (string.IsNullOrWhiteSpace(token)) return null;
            try { return Path.GetFullPath(token); }
            catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        });

    /// <summary>An option with one value, read by <paramref name="read"/>, which returns null for a value it refuses.</summary>
    private static Option<T> Valued<T>(string name, string helpName, string needs, string description, Func<string, T?> read)
    {
        var option = new Option<T>(name)
        {
            Description = description,
            HelpName = helpName,
            Arity = ArgumentArity.ExactlyOne,
            CustomParser = result =>
            {
                var token = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
                var value = read(token);
                if (value == null) result.AddError($"{name} needs {needs}; {LogText.Quote(token)} is not one.");
                return value;
            },
        };
        Needs.AddOrUpdate(option, needs);
        return option;
    }
}
