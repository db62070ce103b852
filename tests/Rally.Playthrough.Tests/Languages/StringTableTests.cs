/*
 * Checks the string tables in two directions. Problems compares each language with the English
 * table, key by key, and is itself tried on tables with known mistakes. The scene test then
 * compares the labels the game builds with the English keys. Together they carry a new label to
 * all languages: it must first be an English key, and each English key must be in each table.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Languages;

/// <summary>
/// Each language translates every English text, with the same places; and every label a scene or a template builds
/// has its text in the tables, so a new text fails here before a player meets it untranslated.
/// </summary>
public class StringTableTests
{
    /// <summary>What a table lacks, holds beyond the English texts, places differently, or cannot draw.</summary>
    public static List<string> Problems(StringTable english, StringTable table)
    {
        var problems = new List<string>();
        // The checks form one chain, so a key gives at most one problem, the first that applies.
        // Whether the key is there comes first, because the later checks need its text.
        foreach (var key in english.Texts.Keys)
        {
            if (!table.Texts.TryGetValue(key, out var own)) problems.Add($"{table.Code} lacks \"{key}\"");
            else if (!StringTable.Places(key).SequenceEqual(StringTable.Places(own))) problems.Add($"{table.Code} \"{own}\" has other places than \"{key}\"");
            else if (string.IsNullOrWhiteSpace(own)) problems.Add($"{table.Code} \"{key}\" is empty");
            else if (UiCharacters.Undrawable(own.Replace("\n", "")) is { Length: > 0 } undrawable) problems.Add($"{table.Code} \"{own}\" has characters the font lacks: {undrawable}");
        }
        // Keys unknown to English are added after the loop, so they come last in the list.
        foreach (var key in table.Texts.Keys.Where(k => !english.Texts.ContainsKey(k))) problems.Add($"{table.Code} has \"{key}\", which is no English text");
        return problems;
    }

    [Fact]
    public void Every_language_translates_every_english_text_with_the_same_places()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var languages = LanguageCatalogue.Of(session.Host);
        var english = languages.For(LanguageCatalogue.English);

        // The order counts here as well as the codes.
        Assert.Equal(["en", "es", "de"], languages.Tables.Select(t => t.Code));
        // English is compared with itself too: it cannot lack a key, but an empty text or a
        // character the font lacks would still be named.
        var problems = languages.Tables.SelectMany(t => Problems(english, t)).ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void A_lacking_key_another_place_a_stray_key_and_an_undrawable_character_are_each_named()
    {
        var english = new StringTable("en", "English", StringTable.NumberStyle(",", ".", false),
            new Dictionary<string, string> { ["Play"] = "Play", ["Day {0}"] = "Day {0}", ["{0} of {1}"] = "{0} of {1}" });
        // "Tag {1}" fails because its place is 1 where the English text has 0. "{1} / {0}" holds
        // the same places in another order and must pass, since a translation may need to turn
        // them round.
        var bad = new StringTable("xx", "Bad", StringTable.NumberStyle(".", ",", true),
            new Dictionary<string, string> { ["Play"] = "Spiel \u263A", ["Day {0}"] = "Tag {1}", ["{0} of {1}"] = "{1} / {0}", ["Stray"] = "Streuner" });

        // Three problems for four keys: the reordered text is absent, and the stray key stands at
        // the end.
        Assert.Equal(["xx \"Spiel \u263A\" has characters the font lacks: \u263A", "xx \"Tag {1}\" has other places than \"Day {0}\"",
            "xx has \"Stray\", which is no English text"], Problems(english, bad));
        // Only "Play" is left out of this table, so the one problem shows that sound entries add
        // nothing.
        Assert.Equal(["xx lacks \"Play\""], Problems(english, new StringTable("xx", "Bad", bad.Numbers, new Dictionary<string, string> { ["Day {0}"] = "Tag {0}", ["{0} of {1}"] = "{1} / {0}" })));
    }

    public static TheoryData<string> Scenes() => [.. SceneTexts.Scenes()];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_the_scene_and_the_templates_build_has_its_text_in_the_tables(string scene)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var english = LanguageCatalogue.Of(session.Host).For(LanguageCatalogue.English);
        // English is given in both positions, so whatever ends up in Missing is a text the English
        // table does not have.
        var translator = new TextTranslator(english, english);
        // Labels that opt out of translation are skipped. The translated result is dropped, as the
        // call matters only for what it adds to Missing.
        foreach (var label in SceneTexts.LabelsOf(session, scene).Concat(SceneTexts.TemplateLabels(session.Host)))
            if (label.Translate) translator.Translate(label.Text);

        Assert.True(translator.Missing.Count == 0, "Not in the tables:\n" + string.Join("\n", translator.Missing));
    }
}
