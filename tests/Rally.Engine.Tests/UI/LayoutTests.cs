/*
 * Checks where elements end up in screen pixels, given their anchors, pivot, size, scale and
 * parent. The tests build elements through UiFixture, run frames so the layout places them, and
 * compare Rect with numbers worked out by hand. The reference screen is 720 x 1280, and at 1440 x
 * 2560 each expected value doubles. Further tests cover a canvas under a transformed parent,
 * positions written through the transform, and a grid that sizes its own content.
 */
using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class LayoutTests
{
    // Expected screen rectangles (x, y, width, height in pixels, origin bottom-left) at two screen sizes.
    [Theory]
    [InlineData(720, 1280, "corner", 500, 1160, 200, 100)]
    [InlineData(1440, 2560, "corner", 1000, 2320, 400, 200)]
    [InlineData(720, 1280, "inset", 20, 20, 680, 1240)]
    [InlineData(1440, 2560, "inset", 40, 40, 1360, 2480)]
    [InlineData(720, 1280, "scaled child", 500, 1010, 200, 200)]
    [InlineData(1440, 2560, "scaled child", 1000, 2020, 400, 400)]
    public void Elements_land_where_their_anchors_put_them(float screenW, float screenH, string which, float x, float y, float w, float h)
    {
        using var ui = new UiFixture(screenW, screenH);
        // Top-right corner, 20 reference pixels in from both edges.
        var corner = ui.Element("corner", new Vector2(-20, -20), new Vector2(200, 100));
        // Setting the anchors keeps the anchored position and size, which then count from the new
        // anchors. With the pivot at the top right too, the corner ends at (700, 1260) on the
        // small screen, and taking off 200 x 100 gives (500, 1160).
        corner.SetAnchors(Vector2.One, Vector2.One);
        corner.Pivot = Vector2.One;
        // Fills the canvas but 20 reference pixels from every edge.
        var inset = ui.Element("inset", Vector2.Zero, new Vector2(-40, -40));
        // With stretched anchors the size is added to the parent's: 720 - 40 = 680 wide and 1280 -
        // 40 = 1240 high.
        inset.SetAnchors(Vector2.Zero, Vector2.One);
        // Under the corner, bottom-centre anchored, pulsed to twice its size by the transform.
        var child = ui.Element("scaled child", new Vector2(0, -50), new Vector2(100, 100), corner);
        // The corner's bottom centre is (600, 1160), so the child's centre lies at (600, 1110).
        // Scaling works around that centre: 200 x 200 starts at (500, 1010).
        child.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        child.Transform.LocalScale = new Vector3(2, 2, 1);

        ui.Frames();

        var rect = (which switch { "corner" => corner, "inset" => inset, _ => child }).Rect;
        Assert.Equal(x, rect.X, 2);
        Assert.Equal(y, rect.Y, 2);
        Assert.Equal(w, rect.Width, 2);
        Assert.Equal(h, rect.Height, 2);
    }

    [Fact]
    public void A_canvas_carried_by_a_turned_scaled_and_walking_object_still_lays_out_square_on_the_screen()
    {
        using var ui = new UiFixture(720, 1280);
        var carrier = new SceneObject("player");
        carrier.Transform.LocalEulerAngles = new Vector3(0, 135, 0);
        carrier.Transform.LocalScale = new Vector3(2, 2, 2);
        // The carrier's turn and its scale of 2 would skew or enlarge the bar if the canvas took
        // them over.
        ui.Canvas.Transform.SetParent(carrier.Transform, worldPositionStays: false);
        var bar = ui.Element("bar", new Vector2(0, 100), new Vector2(300, 40));

        ui.Frames(2);

        // The bar's centre is (360, 640 + 100), and half of 300 x 40 taken off gives (210, 720).
        Assert.Equal(210, bar.Rect.X, 2);
        Assert.Equal(720, bar.Rect.Y, 2);
        Assert.Equal(300, bar.Rect.Width, 2);
        Assert.Equal(40, bar.Rect.Height, 2);

        // The carrier walks and turns, as a player does: the canvas stands square where it stood.
        for (var step = 0; step < 3; step++)
        {
            carrier.Transform.Position += new Vector3(1.5f, 0, -2f);
            carrier.Transform.Rotate(new Vector3(0, 20, 0));
            ui.Frames();
            Assert.Equal(210, bar.Rect.X, 2);
            Assert.Equal(720, bar.Rect.Y, 2);
        }
    }

    [Fact]
    public void Moving_the_transform_to_a_screen_point_moves_the_element_there()
    {
        using var ui = new UiFixture(1440, 2560);
        var trail = ui.Element("trail", Vector2.Zero, new Vector2(20, 20));
        ui.Frames();

        // The transform's position on the canvas is in screen pixels, while the anchored position
        // is in reference units from the screen's centre. At this size one unit is two pixels, so
        // (300 - 720, 400 - 1280) / 2 gives (-210, -440).
        trail.Transform.Position = new Vector3(300, 400, 0);
        ui.Frames();

        Assert.Equal(new Vector2(300, 400), trail.Rect.Center);
        Assert.Equal(new Vector2(300 - 720, 400 - 1280) / 2f, trail.AnchoredPosition);
    }

    [Fact]
    public void A_grid_fills_rows_from_the_top_left_and_grows_to_fit()
    {
        using var ui = new UiFixture();
        var content = ui.Element("content", Vector2.Zero, new Vector2(0, 0));
        // Anchored along the whole top edge with its pivot there, the content is as wide as the
        // screen and grows downward, so the first row keeps its place whatever the height.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1f);
        var grid = content.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintCount = 3;
        grid.Padding = UiPadding.All(5);
        grid.FitContent = true;
        var cells = Enumerable.Range(0, 5).Select(i => ui.Element($"cell{i}", Vector2.Zero, Vector2.One, content)).ToArray();

        ui.Frames(2);

        // Five cells at three per row make two rows, so the height is 120 although the content was
        // created with none.
        Assert.Equal(5 + 50 + 10 + 50 + 5, content.Size.Y, 2);
        Assert.Equal(new Rect(5, 1280 - 5 - 50, 100, 50), cells[0].Rect);
        Assert.Equal(new Rect(5 + 2 * 110, 1280 - 5 - 50, 100, 50), cells[2].Rect);
        // Index 4 is the second cell of the second row: one step of 100 + 10 to the right, and a
        // bottom edge 50 + 10 + 50 = 110 below the padding.
        Assert.Equal(new Rect(5 + 110, 1280 - 5 - 110, 100, 50), cells[4].Rect);
    }
}
