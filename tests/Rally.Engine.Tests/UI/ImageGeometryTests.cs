/*
 * Checks the triangles from UiGeometry.BuildImage by measuring them instead of comparing vertex
 * lists: the summed area for filled images, the distinct x positions for a sliced one. Both tests
 * run a frame before building the geometry.
 */
using System.Numerics;
using Rally.Engine.Backend;

namespace Rally.Engine.Tests.UI;

public class ImageGeometryTests
{
    [Theory]
    [InlineData(ImageFill.Horizontal, 0.3f)]
    [InlineData(ImageFill.Vertical, 0.7f)]
    [InlineData(ImageFill.Radial360, 0.125f)]
    [InlineData(ImageFill.Radial360, 0.25f)]
    [InlineData(ImageFill.Radial360, 0.625f)]
    [InlineData(ImageFill.Radial360, 1f)]
    [InlineData(ImageFill.None, 0.2f)]
    public void A_filled_image_covers_its_share_of_the_rectangle(ImageFill method, float fill)
    {
        using var ui = new UiFixture();
        var rect = ui.Element("bar", Vector2.Zero, new Vector2(200, 200));
        var image = rect.SceneObject.AddComponent<Image>();
        image.FillMethod = method;
        image.FillAmount = fill;
        ui.Frames();
        var triangles = new List<UiVertex>();

        UiGeometry.BuildImage(image, rect, Color.White, triangles);

        var area = 0f;
        for (var i = 0; i < triangles.Count; i += 3)
        {
            Vector2 a = triangles[i].Position, b = triangles[i + 1].Position, c = triangles[i + 2].Position;
            // Half the absolute cross product is a triangle's area whichever way it winds.
            // Overlapping triangles would count twice and fail the check.
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        // Without a fill method the amount is ignored, so the 0.2 row expects all 40000 units,
        // while Horizontal at 0.3 expects 12000.
        var share = method == ImageFill.None ? 1f : fill;
        Assert.Equal(200f * 200f * share, area, 0);
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_border_unstretched()
    {
        using var ui = new UiFixture();
        var rect = ui.Element("panel", Vector2.Zero, new Vector2(400, 100));
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = SpriteFactory.RoundedRect(20);
        ui.Frames();
        var triangles = new List<UiVertex>();

        UiGeometry.BuildImage(image, rect, Color.White, triangles);

        var xs = triangles.Select(v => v.Position.X).Distinct().Order().ToArray();
        // The panel spans x 160 to 560, and the inner cuts stay 21 from each edge however wide it
        // is.
        Assert.Equal(new[] { 160f, 181f, 539f, 560f }, xs);
    }
}
