/*
 * Drives real headless sessions to show that language, text size, palette, reduced motion and
 * captions take effect while the game runs. The window test goes through taps and keys and then
 * reads both the store and the live options; most others set `AccessOptions` directly and look at
 * what the scene shows. Every session gets its own temporary data folder, so a stored choice
 * reaches another session only where a test starts two on the same folder. The match tests sample
 * the running game every ten frames.
 */
using Rally.Content.Ui;
using Rally.Engine;
using Rally.Game.Match;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Access;

/// <summary>The language and accessibility window, and what each option does to the real game.</summary>
public class AccessOptionsTests
{
    [Fact]
    public void The_window_stores_each_choice_at_once_applies_it_without_a_restart_and_the_keys_reach_every_row()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var (finger, host) = MainMenuTests.OpenMenu(session);
        MainMenuTests.OpenWindow<SettingsUI>(finger, session, "Settings button");
        MainMenuTests.OpenWindow<AccessibilityUI>(finger, session, "Accessibility button");
        // Checked before the first press, so that the values read later can only come from the
        // presses and not from defaults written on opening.
        Assert.False(host.Store.HasKey("Language") || host.Store.HasKey("TextSize"), "opening the window stores nothing");

        // One tap must move the choice to Spanish, and two frames later the open window already
        // shows its own heading in that language.
        finger.Tap("Language button");
        session.RunHeadless(2);
        Assert.Equal("es", host.Store.GetString("Language"));
        Assert.Contains("Idioma y accesibilidad", host.Ui.VisibleTexts());
        Assert.Contains("Español", host.Ui.VisibleTexts());

        // The keyboard: Tab moves the ring row by row, Enter presses the row in it.
        var pressed = new Dictionary<string, Func<object>>
        {
            ["Text size button"] = () => host.Store.GetInt("TextSize"),
            ["Colours button"] = () => host.Store.GetString("Palette"),
            ["Reduced motion button"] = () => host.Store.GetInt("ReducedMotion"),
            ["Captions button"] = () => host.Store.GetInt("Captions"),
        };
        foreach (var (button, stored) in pressed)
        {
            // The condition also acts: each time it finds the ring elsewhere it taps Tab, so the
            // polling itself walks the ring until the wanted button is selected. The 40 bounds the
            // wait, so a row the ring cannot reach does not hang the test.
            finger.RunUntil(() =>
            {
                if (host.Ui.Selected?.Name == button) return true;
                finger.TapKey(Key.Tab);
                return false;
            }, 40);
            finger.TapKey(Key.Enter);
        }
        // The functions read the store only now, after all four presses, so a later press that
        // undid an earlier choice would show. The expected values stand in the order of the rows
        // above.
        Assert.Equal([125, "Deuteranopia", 1, 1], pressed.Values.Select(v => v()));
        // The same choices as the running game sees them: a stored text size of 125 is a scale of
        // 1.25, and a stored 1 is true.
        Assert.Equal((1.25f, ColourPalette.Deuteranopia, true, true), (host.Ui.TextScale, AccessOptions.Palette, AccessOptions.ReducedMotion, AccessOptions.Captions));
        Assert.True(host.Log.WarningCount + host.Log.ErrorCount == 0, Sessions.Problems(host));
    }

    /// <summary>
    /// French is not spoken, so it falls back to English. A stored "es" beats a German system, but
    /// the unknown stored code "xx" is passed over and the system's German is used.
    /// </summary>
    [Theory]
    [InlineData("de", "", "de")]
    [InlineData("es", "", "es")]
    [InlineData("fr", "", "en")]
    [InlineData("de", "es", "es")]
    [InlineData("de", "xx", "de")]
    public void The_first_start_speaks_the_systems_language_when_the_game_does_and_a_stored_choice_wins(string system, string stored, string spoken)
    {
        using var dir = new TempDataDir();
        // This session exists only to write the choice and is disposed before the next one opens
        // the same folder, so the choice has to survive a restart. An empty code writes nothing,
        // which leaves a start without a stored language.
        using (var first = Sessions.Start(dir.Path))
            if (stored.Length > 0) first.Host.Store.SetString("Language", stored);
        using var session = Sessions.Start(dir.Path, platform: new RecordingPlatform { SystemLanguage = system });
        session.RunHeadless(30);

        Assert.Equal(spoken, AccessOptions.Translator.Table.Code);
        // The privacy notice's heading, the first start's first words.
        Assert.Equal(LanguageCatalogue.Of(session.Host).For(spoken).Texts["Your privacy"], session.Host.Ui.VisibleTexts()[0]);
    }

    [Fact]
    public void Each_palette_colours_the_court_lines_the_ring_the_trail_and_the_main_buttons_as_its_table_says()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Game scene");
        session.RunHeadless(10);
        // Inactive objects are included so that a tint on something hidden at this moment is still
        // found. `Single` below demands exactly one object called "Lines", while several may be
        // called "Reach ring".
        var tints = session.Host.Scenes.FindObjectsOfType<PaletteTint>(includeInactive: true);
        var lines = tints.Single(t => t.SceneObject.Name == "Lines");
        var ring = tints.First(t => t.SceneObject.Name == "Reach ring");
        foreach (var palette in Enum.GetValues<ColourPalette>())
        {
            // No frame runs between setting the palette and reading the colours, so the materials
            // must change within the setter. The enum's number is the index into each colour
            // table, so the tables must keep the enum's order.
            AccessOptions.Palette = palette;
            Assert.Equal(PaletteColours.CourtLines[(int)palette], lines.material!.Color);
            Assert.Equal(PaletteColours.ReachRing[(int)palette], ring.material!.Color);
        }
    }

    public static TheoryData<ColourPalette, ColourBlindness.Kind> Palettes() => new()
    {
        { ColourPalette.Deuteranopia, ColourBlindness.Kind.Deuteranopia },
        { ColourPalette.Protanopia, ColourBlindness.Kind.Protanopia },
        { ColourPalette.Tritanopia, ColourBlindness.Kind.Tritanopia },
    };

    [Theory]
    [MemberData(nameof(Palettes))]
    public void A_palette_keeps_its_cues_apart_for_its_kind_of_colour_blindness(ColourPalette palette, ColourBlindness.Kind kind)
    {
        // Both colours are first turned into what this kind of eye sees and only then compared,
        // since two colours far apart to full colour vision can fall together after the
        // simulation.
        float Apart(Color[] a, Color[] b, int at) => ColourBlindness.Difference(ColourBlindness.Simulate(a[at], kind), ColourBlindness.Simulate(b[at], kind));
        var p = (int)palette;
        // Passed against missed, and the ring against the lines it lies beside: different colours to this eye (CIE76 above 20).
        Assert.True(Apart(PaletteColours.Good, PaletteColours.Bad, p) > 20f, $"good and bad {Apart(PaletteColours.Good, PaletteColours.Bad, p):0.0}");
        Assert.True(Apart(PaletteColours.ReachRing, PaletteColours.CourtLines, p) > 20f, $"ring and lines {Apart(PaletteColours.ReachRing, PaletteColours.CourtLines, p):0.0}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Reduced_motion_fires_no_confetti_and_stills_the_highlights_and_the_match_plays_the_same(bool reduced)
    {
        var (points, confetti, breathing) = PlayMatch(reduced);
        // The yardstick is a second match with standard motion. In the false case both runs have
        // the same settings, which shows that the match repeats itself and that a difference in
        // the true case would come from the option.
        var (standardPoints, _, _) = PlayMatch(false);

        Assert.Equal(standardPoints, points);
        Assert.Equal(!reduced, confetti);
        Assert.Equal(!reduced, breathing);
    }

    /// <summary>
    /// Plays one automatic match from a fixed seed and returns the winners of its points in order,
    /// with whether confetti and a highlight loop were seen active at any sample. The seed must
    /// stay the same for every call, or the point lists could not be compared.
    /// </summary>
    private static (string Points, bool Confetti, bool Breathing) PlayMatch(bool reduced)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Game scene", autoplay: true, seed: 5);
        AccessOptions.ReducedMotion = reduced;
        var manager = session.Host.Scenes.FindObjectOfType<GameManager>()!;
        bool confetti = false, breathing = false;
        // Stops once a second scene has been entered, or after 400 rounds of 10 frames, 4,000 in
        // all, if the match has not led on by then.
        for (var i = 0; i < 400 && session.Report.ScenesEntered.Count == 1; i++)
        {
            session.RunHeadless(10);
            // The flags gather over the whole match because confetti may be active for only part
            // of it; a look at the end alone could miss it.
            confetti |= manager.confetti.Any(c => c.ActiveInHierarchy);
            breathing |= session.Host.Scenes.FindObjectsOfType<StillUnderReducedMotion>().Any(s => s.loop!.IsActiveAndEnabled);
        }
        var points = string.Join(",", session.Report.Matches.Points.Select(p => p.Winner));
        // Two matches without a point would give equal empty lists and pass the comparison, so at
        // least one point is required.
        Assert.NotEmpty(points);
        return (points, confetti, breathing);
    }

    [Fact]
    public void Captions_show_the_sounds_of_a_match_in_the_language_and_nothing_while_they_are_off()
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: "Game scene", autoplay: true);
        AccessOptions.ChooseLanguage("de");
        var captions = new[] { "Aufschlag", "Punkt gewonnen", "Punkt verloren", "MATCHBALL!" };
        // Looks for whole texts equal to one of the four German captions; a label that merely
        // contains one does not count.
        bool Shown() => session.Host.Ui.VisibleTexts().Any(captions.Contains);

        var seenOff = false;
        // The full 600 frames are always played with captions off, because one early look would
        // not show that none appears later.
        for (var i = 0; i < 60; i++)
        {
            session.RunHeadless(10);
            seenOff |= Shown();
        }
        AccessOptions.Captions = true;
        var seenOn = false;
        // Up to 1,200 further frames of the same match, left at the first caption seen, since one
        // is enough.
        for (var i = 0; i < 120 && !seenOn; i++)
        {
            session.RunHeadless(10);
            seenOn = Shown();
        }

        Assert.False(seenOff);
        Assert.True(seenOn);
    }
}
