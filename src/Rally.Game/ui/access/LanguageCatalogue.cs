using Rally.Engine;

namespace Rally.Game.UI;

/// <summary>The languages the game speaks, English first; content registers each table once.</summary>
public sealed class LanguageCatalogue
{
    public const string English = "en";

    private readonly List<StringTable> tables = new();

    public IReadOnlyList<StringTable> Tables => tables;

    public static LanguageCatalogue Of(EngineHost host) => host.Services.Get<LanguageCatalogue>();

    public void Add(StringTable table)
    {
        if (Find(table.Code) != null) throw new InvalidOperationException($"The language \"{table.Code}\" is registered twice.");
        tables.Add(table);
    }

    public StringTable? Find(string? code) => tables.Find(t => string.Equals(t.Code, code, StringComparison.OrdinalIgnoreCase));

    /// <summary>The table for a code; English for a code the game does not speak.</summary>
    public StringTable For(string? code) => Find(code) ?? Find(English) ?? throw new InvalidOperationException("No English texts are registered.");
}
