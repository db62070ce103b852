/*
 * Plays the game headless in each language and samples the texts on screen along the way. A Seen
 * is made right after the session starts, before any frame runs, because its constructor stores
 * the language choice. Look then collects English texts left showing, and AssertAllTranslated at
 * the end checks that set together with the translator's own list of missing texts. Look sees only
 * what is visible at that moment, so the walks stop and look often.
 */
using Rally.Engine;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Languages;

/// <summary>
/// The real game played in each language: every text on screen, on the way through the menu's windows, a match
/// and its results, comes from the language's table. A text the tables lack, or an English text left showing
/// in another language, is named.
/// </summary>
public class LanguageWalkTests
{
    public static TheoryData<string> Codes() => ["en", "es", "de"];

    [Theory]
    [MemberData(nameof(Codes))]
    public void The_menu_windows_show_only_texts_of_the_language(string code)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var seen = new Seen(session, code);
        var (finger, _) = MainMenuTests.OpenMenu(session);
        seen.Look();
        // Each pair is a menu button and the tabs to visit in its window, split at the commas. An
        // empty text gives no tabs, while the store gives two.
        foreach (var (button, tabs) in new[] { ("Modes button", ""), ("Settings button", ""), ("Store button", "Statistics tab,Daily tab"), ("Profile button", ""), ("Exit button", "") })
        {
            finger.Tap(button);
            // The window gets 60 frames to come in before its texts are read and its tabs tapped.
            session.RunHeadless(60);
            seen.Look();
            foreach (var tab in tabs.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                finger.Tap(tab);
                session.RunHeadless(10);
                seen.Look();
            }
            // The next button belongs to the main menu, so the walk has to be back there before
            // the loop goes on.
            finger.TapKey(Key.Escape);
            finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
            session.RunHeadless(30);
        }
        // The accessibility window is opened from inside the settings, so it lies two levels deep
        // and needs two Escapes to get back to the menu.
        finger.Tap("Settings button");
        session.RunHeadless(60);
        finger.Tap("Accessibility button");
        session.RunHeadless(60);
        seen.Look();
        finger.TapKey(Key.Escape);
        session.RunHeadless(60);
        finger.TapKey(Key.Escape);
        finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
        session.RunHeadless(30);
        finger.Tap("Daily reward button");
        session.RunHeadless(60);
        seen.Look();

        seen.AssertAllTranslated();
    }

    [Theory]
    [MemberData(nameof(Codes))]
    public void A_match_and_its_results_show_only_texts_of_the_language(string code)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, autoplay: true);
        var seen = new Seen(session, code);
        // Looks every 15 frames until the results are entered, at most 12000 / 15 = 800 times.
        for (var frame = 0; frame < 12000 && session.Report.ScenesEntered.Count(s => s == "Results") == 0; frame += 15)
        {
            session.RunHeadless(15);
            seen.Look();
        }
        // The loop also ends when its frames run out, so this tells a finished match from one that
        // never got there.
        Assert.Contains("Results", session.Report.ScenesEntered);
        // Another 20 * 15 = 300 frames, so texts that appear on the results later than the first
        // frame are seen as well.
        for (var i = 0; i < 20; i++)
        {
            session.RunHeadless(15);
            seen.Look();
        }

        seen.AssertAllTranslated();
    }

    /// <summary>
    /// English is left out, since Look has nothing to compare in it. Two scenes in two languages
    /// make four cases.
    /// </summary>
    public static TheoryData<string, string> ScenesAndCodes()
    {
        var cases = new TheoryData<string, string>();
        foreach (var scene in new[] { "Player shop", "Race level 1" })
            foreach (var code in new[] { "es", "de" }) cases.Add(scene, code);
        return cases;
    }

    [Theory]
    [MemberData(nameof(ScenesAndCodes))]
    public void The_shop_and_a_race_show_only_texts_of_the_language(string scene, string code)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: scene, autoplay: true);
        var seen = new Seen(session, code);
        // There is no end to wait for here: the scene simply plays for 80 * 15 = 1200 frames.
        for (var i = 0; i < 80; i++)
        {
            session.RunHeadless(15);
            seen.Look();
        }

        seen.AssertAllTranslated();
    }

    /// <summary>What a run showed: the language is chosen as a player would store it, before the first scene draws.</summary>
    private sealed class Seen
    {
        private readonly GameSession session;
        private readonly StringTable english;
        private readonly HashSet<string> englishShown = new();

        public Seen(GameSession session, string code)
        {
            this.session = session;
            AccessOptions.ChooseLanguage(code);
            // The choice is made through a static call, so this makes sure it landed in the store
            // of this very session.
            Assert.Equal(code, session.Host.Store.GetString("Language"));
            english = LanguageCatalogue.Of(session.Host).For(LanguageCatalogue.English);
        }

        public void Look()
        {
            var table = AccessOptions.Translator.Table;
            if (table.Code == LanguageCatalogue.English) return;
            // A text counts as left in English only if it is an English key and the language has a
            // different text for it. With "Play" translated as "Spiel", a visible "Play" is noted;
            // a word spelled alike in both languages is not.
            foreach (var text in session.Host.Ui.VisibleTexts())
                if (english.Texts.ContainsKey(text) && table.Texts.TryGetValue(text, out var own) && own != text) englishShown.Add(text);
        }

        public void AssertAllTranslated()
        {
            // The translator gathers these itself during the run, so texts that were gone again
            // between two looks can be listed too.
            var missing = AccessOptions.Translator.Missing;
            Assert.True(missing.Count == 0, "No translation for:\n" + string.Join("\n", missing.Select(t => $"\"{t}\"")));
            Assert.True(englishShown.Count == 0, "Shown in English:\n" + string.Join("\n", englishShown));
        }
    }
}
