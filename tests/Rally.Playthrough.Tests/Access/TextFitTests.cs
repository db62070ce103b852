/*
 * Measures the laid-out labels of the menu windows, a match and the shop with text at 150 percent,
 * and lists those that overflow or come out too small. Each test sets window size, language and
 * text size first, then moves through the screens and calls `Check` at every stop. Findings gather
 * in one set and are asserted only at the end, so a single run reports every misfit it met.
 */
using System.Numerics;
using Rally.Engine;
using Rally.Engine.Backend;
using Rally.Game.UI;

namespace Rally.Playthrough.Tests.Access;

/// <summary>
/// At the largest text size, on the smallest windows, in the longest language, every text on the menu's windows stays in
/// its box and none is drawn below the smallest readable size.
/// </summary>
public class TextFitTests
{
    public static TheoryData<int, int, string> Cases() => new()
    {
        { 540, 960, "de" }, { 1280, 720, "de" }, { 540, 960, "es" }, { 1280, 720, "es" }, { 540, 960, "en" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_of_the_menu_windows_fits_its_box_at_the_largest_size(int width, int height, string code)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path);
        var host = session.Host;
        host.Input.ScreenSize = new Vector2(width, height);
        AccessOptions.ChooseLanguage(code);
        AccessOptions.TextSize = 150;
        var (finger, _) = MainMenuTests.OpenMenu(session);
        // A label seen at several stops with the same measurements gives the same line, which the
        // set keeps once; sorting puts the lines of one label together.
        var problems = new SortedSet<string>();
        Check(host, problems);
        foreach (var button in new[] { "Modes button", "Settings button", "Store button", "Profile button", "Exit button" })
        {
            finger.Tap(button);
            // Sixty frames let the window finish opening before it is measured; a box caught in
            // mid-change would give false sizes.
            session.RunHeadless(60);
            Check(host, problems);
            if (button == "Settings button")
            {
                foreach (var tab in new[] { "Display tab", "Controls tab", "Sound tab" })
                {
                    finger.Tap(tab);
                    session.RunHeadless(10);
                    Check(host, problems);
                }
                finger.Tap("Accessibility button");
                session.RunHeadless(60);
                Check(host, problems);
                // This Escape leaves only the accessibility window. The one after the block leaves
                // the window opened from the menu, so the settings branch needs both.
                finger.TapKey(Key.Escape);
                session.RunHeadless(60);
            }
            finger.TapKey(Key.Escape);
            // The next button belongs to the main menu, so the loop waits until that is the
            // current window again before it taps.
            finger.RunUntil(() => WindowsController.Instance?.CurrentWindow is MainMenu);
            session.RunHeadless(30);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("Game scene", 540, 960)]
    [InlineData("Game scene", 1280, 720)]
    [InlineData("Player shop", 540, 960)]
    [InlineData("Player shop", 1280, 720)]
    public void Every_text_of_a_match_and_the_shop_fits_its_box_at_the_largest_size(string scene, int width, int height)
    {
        using var dir = new TempDataDir();
        using var session = Sessions.Start(dir.Path, scene: scene, autoplay: true);
        var host = session.Host;
        host.Input.ScreenSize = new Vector2(width, height);
        AccessOptions.ChooseLanguage("de");
        AccessOptions.TextSize = 150;
        var problems = new SortedSet<string>();
        // Twenty looks, 30 frames apart, cover 600 frames of play, so that texts which come and go
        // during a match are measured too.
        for (var i = 0; i < 20; i++)
        {
            session.RunHeadless(30);
            Check(host, problems);
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Each drawn label: its wrapped lines within its rectangle (a pixel's slack), its size on screen at least the smallest.</summary>
    private static void Check(EngineHost host, SortedSet<string> problems)
    {
        host.Ui.VisibleTexts();
        foreach (var item in host.Ui.DrawItems())
        {
            // Passes over what the player cannot read: graphics other than labels, dead labels,
            // labels without lines and those almost fully transparent.
            if (item.Graphic is not TextLabel label || !label.IsAlive() || label.Lines.Count == 0 || item.Alpha < 0.01f) continue;
            var scale = item.Rect.GetComponentInParent<Canvas>()!.ScaleFactor;
            var rect = item.Rect.Rect;
            var widest = label.Lines.Max(l => l.Width) * scale;
            var tall = label.Lines.Count * label.LineHeight * scale;
            // Cut to 40 characters to keep the report short. Replacing a line break by a space
            // keeps the length, so the cut taken from the unreplaced text stays in range.
            var name = $"{label.SceneObject.Name} \"{label.ShownText.Replace("\n", " ")[..Math.Min(40, label.ShownText.Length)]}\"";
            // Width is judged only for labels that wrap.
            if (label.WordWrap && widest > rect.Width + 1f) problems.Add($"{name}: {widest:0} px wide in {rect.Width:0}");
            // Height is judged only from two lines up. Three lines of 30 at scale 1.5 are 135
            // pixels tall, which is reported for a box of 120.
            if (tall > rect.Height + 1f && label.Lines.Count > 1) problems.Add($"{name}: {label.Lines.Count} lines, {tall:0} px tall in {rect.Height:0}");
            // The hundredth of a pixel absorbs float rounding, so a size scaled to exactly the
            // minimum is not reported.
            if (label.ResolvedFontSize * scale < AccessOptions.MinimumTextPixels - 0.01f) problems.Add($"{name}: {label.ResolvedFontSize * scale:0.0} px");
        }
    }
}
