/*
 * Checks how finished English texts are turned into another language. The English texts are
 * themselves the keys, so the translator has to recognise which pattern a text was filled from,
 * translate the parts and put them into the German pattern. Texts it cannot place are collected in
 * Missing.
 */
using Rally.Game.UI;

namespace Rally.Game.Tests.UI;

public class TextTranslatorTests
{
    private static readonly string[] Keys = ["Day {0}", "You got {0}!", "You got {0} {1}!", "{0} of {1}", "coins", "a new player", "Play", "Loading: {0}%"];

    private static TextTranslator German()
    {
        // Maps each key to itself. The last argument of NumberStyle goes with grouping: false
        // leaves 12500 alone, true gives 12.500 in German.
        var english = new StringTable("en", "English", StringTable.NumberStyle(",", ".", false), Keys.ToDictionary(k => k, k => k));
        var german = new StringTable("de", "Deutsch", StringTable.NumberStyle(".", ",", true), new Dictionary<string, string>
        {
            ["Day {0}"] = "Tag {0}", ["You got {0}!"] = "Du hast {0} bekommen!", ["You got {0} {1}!"] = "Du hast {0} {1} bekommen!",
            ["{0} of {1}"] = "{1}: {0}", ["coins"] = "Münzen", ["a new player"] = "eine neue Figur", ["Play"] = "Spielen",
            ["Loading: {0}%"] = "Laden: {0} %",
        });
        return new TextTranslator(english, german);
    }

    /// <summary>
    /// "You got 1250 coins!" fills the pattern with two places, giving 1.250 and Münzen, while "You
    /// got a new player!" must be read as one whole key and not split at a space. "2 of 7" shows
    /// that places may change order.
    /// </summary>
    [Theory]
    [InlineData("Play", "Spielen")]
    [InlineData("Day 3", "Tag 3")]
    [InlineData("You got 1250 coins!", "Du hast 1.250 Münzen bekommen!")]
    [InlineData("You got a new player!", "Du hast eine neue Figur bekommen!")]
    [InlineData("2 of 7", "7: 2")]
    [InlineData("Loading: 60%", "Laden: 60 %")]
    [InlineData("12500", "12.500")]
    [InlineData("2.5", "2,5")]
    [InlineData("3 - 0", "3 - 0")]
    [InlineData("Day Ada", "Tag Ada")]
    public void Texts_whole_or_filled_from_a_key_show_in_the_language_with_its_numbers(string text, string shown)
    {
        var translator = German();
        Assert.Equal(shown, translator.Translate(text));
        // Numbers, scores and a name such as "Ada" need no entry of their own, so they must not be
        // reported.
        Assert.Empty(translator.Missing);
    }

    [Fact]
    public void A_text_no_table_knows_is_shown_as_written_and_named()
    {
        var translator = German();
        Assert.Equal("Brand new notice", translator.Translate("Brand new notice"));
        Assert.Equal(["Brand new notice"], translator.Missing);
    }

    [Fact]
    public void English_numbers_are_left_as_the_game_writes_them()
    {
        var english = new StringTable("en", "English", StringTable.NumberStyle(",", ".", false), Keys.ToDictionary(k => k, k => k));
        // The same table serves as source and target, so even a number inside a recognised pattern
        // must come back without a separator.
        var translator = new TextTranslator(english, english);
        Assert.Equal(["12500", "You got 1250 coins!"], new[] { "12500", "You got 1250 coins!" }.Select(translator.Translate));
    }
}
