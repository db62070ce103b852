/*
 * Measures how much the layout redoes after a change, by reading PlacedLastLayout after a single
 * frame, and checks that the work it skips leaves no stale rectangle or draw list behind. The
 * nested Screen builds a small canvas and runs it until it settles, so each count starts from
 * zero. The theories then make one named change, run one frame and compare the count, first on a
 * standing canvas and then on one carried by a moving object. The last test compares the draw list
 * after a change with the list a forced refresh gives.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

/// <summary>The layout places again only what changed, and everything below it; an unchanged screen places nothing.</summary>
public class LayoutInvalidationTests
{
    // A column (a stack of two rows) and a loose badge, both on the canvas.
    private sealed class Screen : IDisposable
    {
        public readonly UiFixture Ui = new();
        public readonly UiRect Column, First, Second, Badge;

        public Screen()
        {
            Column = Ui.Element("column", Vector2.Zero, new Vector2(300, 400));
            Column.SceneObject.AddComponent<VerticalLayout>().Spacing = 10f;
            // The stack decides where its rows stand, so the zero position given here does not
            // last; the height of 50 is what the tests build on.
            First = Ui.Element("first", Vector2.Zero, new Vector2(0, 50), Column);
            Second = Ui.Element("second", Vector2.Zero, new Vector2(0, 50), Column);
            Badge = Ui.Element("badge", new Vector2(200, 300), new Vector2(40, 40));
            // Placing settles in a few frames (a stack writes its rows, which then look once more).
            Ui.Frames(5);
        }

        public void Dispose() => Ui.Dispose();
    }

    /// <summary>
    /// The canvas's own rectangle, the column, its two rows and the badge make five elements, so a
    /// new screen size places 5. A taller row places 3, because the column has to stack both rows
    /// again. Hiding a row places 2: the column and the row still shown.
    /// </summary>
    public static TheoryData<string, int> Changes => new()
    {
        { "nothing", 0 },
        { "the badge's size", 1 },
        { "the badge moved by its transform", 1 },
        { "a row's height", 3 },
        { "a row hidden", 2 },
        { "the column's spacing", 3 },
        { "the screen's size", 5 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Only_the_changed_element_its_subtree_and_a_stacking_parent_are_placed_again(string change, int placed)
    {
        using var s = new Screen();
        // Without this baseline a layout that was still settling could add to the count below. The
        // "nothing" case matches no branch of the switch, so it expects the same zero one frame
        // later.
        Assert.Equal(0, s.Ui.Host.Ui.PlacedLastLayout);
        switch (change)
        {
            case "the badge's size": s.Badge.SizeDelta = new Vector2(60, 60); break;
            case "the badge moved by its transform": s.Badge.Transform.LocalPosition += new Vector3(5, 0, 0); break;
            case "a row's height": s.First.SizeDelta = new Vector2(0, 80); break;
            case "a row hidden": s.Second.SceneObject.SetActive(false); break;
            case "the column's spacing": s.Column.GetComponent<VerticalLayout>()!.Spacing = 20f; break;
            case "the screen's size": s.Ui.Host.Input.ScreenSize = new Vector2(1440, 2560); break;
        }
        // One frame only: the counter covers just the last layout, so after more frames a change
        // already placed would read as 0.
        s.Ui.Frames();
        Assert.Equal(placed, s.Ui.Host.Ui.PlacedLastLayout);
    }

    [Fact]
    public void A_row_grown_while_its_column_is_clean_still_pushes_the_next_row_down()
    {
        using var s = new Screen();
        var before = s.Second.Rect.Y;
        s.First.SizeDelta = new Vector2(0, 80);
        s.Ui.Frames();
        // Screen y counts up from the bottom, so growing the first row by 80 - 50 = 30 lowers the
        // second row's y by 30. At the fixture's default 720 x 1280 one layout unit is one pixel.
        Assert.Equal(before - 30f, s.Second.Rect.Y, 2);
    }

    public static TheoryData<string, int> CarrierChanges => new()
    {
        { "walked", 0 },
        { "walked while the badge moved", 1 },
        { "walked while a row grew", 3 },
    };

    /// <summary>A canvas carried by a player stands on the screen wherever the player goes: only what changed on it is placed again, and in the right place.</summary>
    [Theory]
    [MemberData(nameof(CarrierChanges))]
    public void A_walking_carrier_of_the_canvas_places_nothing_again_but_what_changed_on_it(string change, int placed)
    {
        using var s = new Screen();
        var carrier = new SceneObject("player");
        s.Ui.Canvas.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        // The canvas settles under its new parent first, so that neither the count nor the
        // reference rectangles below include the effect of the reparenting.
        s.Ui.Frames(5);
        var badge = s.Badge.Rect;
        var second = s.Second.Rect;

        // The carrier moves in each case, also where the badge or a row changes in the same frame,
        // so the count must leave the carrier's own movement out.
        carrier.Transform.Position += new Vector3(1.5f, 0f, -2f);
        if (change == "walked while the badge moved") s.Badge.Transform.LocalPosition += new Vector3(5f, 0f, 0f);
        if (change == "walked while a row grew") s.First.SizeDelta = new Vector2(0f, 80f);
        s.Ui.Frames();

        Assert.Equal(placed, s.Ui.Host.Ui.PlacedLastLayout);
        // Both rectangles are checked in each case, which also catches an element that should have
        // stayed where it was.
        Assert.Equal(change == "walked while the badge moved" ? badge.X + 5f : badge.X, s.Badge.Rect.X, 2);
        Assert.Equal(change == "walked while a row grew" ? second.Y - 30f : second.Y, s.Second.Rect.Y, 2);
    }

    public static TheoryData<string> CanvasChanges => new()
    {
        "a text", "a font size", "a panel's fade", "a panel's pointer blocking", "an element hidden", "a graphic switched off",
        "an element moved", "an element added",
    };

    /// <summary>
    /// A canvas nothing changed on draws the list its last walk made; each kind of change is walked at the next layout,
    /// so the list then is the one a walk forced over the whole canvas makes.
    /// </summary>
    [Theory]
    [MemberData(nameof(CanvasChanges))]
    public void A_change_on_a_canvas_left_alone_for_a_while_reaches_the_next_draw_list(string change)
    {
        using var ui = new UiFixture();
        var panel = ui.Element("panel", Vector2.Zero, new Vector2(400, 400));
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        var label = ui.Element("label", new Vector2(0, 100), new Vector2(300, 100), panel).SceneObject.AddComponent<TextLabel>();
        label.Text = "Match point";
        var badge = ui.Element("badge", new Vector2(0, -100), new Vector2(40, 40), panel);
        var image = badge.SceneObject.AddComponent<Image>();
        // The unchanged frames matter: on a fresh canvas the change could be picked up by a walk
        // that was due anyway, and the test would prove nothing about a reused list.
        ui.Frames(10);
        var before = Listed(ui);

        switch (change)
        {
            case "a text": label.Text = "Set point for the rival, who has been waiting a long while"; break;
            case "a font size": label.FontSize = 80f; break;
            case "a panel's fade": group.Alpha = 0.5f; break;
            case "a panel's pointer blocking": group.BlocksRaycasts = false; break;
            case "an element hidden": badge.SceneObject.SetActive(false); break;
            case "a graphic switched off": image.Enabled = false; break;
            case "an element moved": badge.Transform.LocalPosition += new Vector3(30, 0, 0); break;
            case "an element added": ui.Element("second badge", new Vector2(100, -100), new Vector2(40, 40), panel).SceneObject.AddComponent<Image>(); break;
        }
        ui.Frames();
        // Taken before RefreshLayout forces the full walk; after it, a missed change would already
        // be repaired in the list.
        var after = Listed(ui);
        ui.Host.Ui.RefreshLayout(ui.Root);
        ui.Frames();

        // Guards the next comparison: if a change did not show in the listed text at all, the two
        // lists would be equal without proving anything.
        Assert.NotEqual(before, after);
        Assert.Equal(Listed(ui), after);
    }

    /// <summary>
    /// Turns the draw list into text, so a snapshot stays as it was when later frames change the
    /// list. It holds what the cases alter: alpha, pointer blocking, rectangle and, for labels, the
    /// wrapped lines and the resolved font size. The panel has no graphic of its own, so its fade
    /// and pointer blocking show through the label and the badge.
    /// </summary>
    private static string Listed(UiFixture ui) => string.Join("; ", ui.Host.Ui.DrawItems.Select(item =>
        $"{item.Graphic.Name} {item.Alpha} {item.TakesPointer} {item.Rect.Rect} {(item.Graphic is TextLabel t ? string.Join("|", t.Lines.Select(l => l.Text)) + " " + t.ResolvedFontSize : "")}"));
}
