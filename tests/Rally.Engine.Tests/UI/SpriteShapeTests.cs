using System.Numerics;

namespace Rally.Engine.Tests.UI;

public class SpriteShapeTests
{
    /// <summary>A disc in the top half of the texture, so a flipped or shifted painter shows at once.</summary>
    [Theory]
    [InlineData(8, 4, 255)]
    [InlineData(8, 12, 0)]
    [InlineData(0, 0, 0)]
    public void A_shape_from_a_distance_is_opaque_inside_and_clear_outside_with_y_down(int x, int y, int alpha)
    {
        var sprite = SpriteFactory.Shape("Disc", 16, p => Vector2.Distance(p, new Vector2(8f, 4f)) - 3f);

        Assert.Equal(alpha, sprite.Texture.Pixels[(y * 16 + x) * 4 + 3]);
    }

    [Fact]
    public void The_edge_of_a_shape_is_smoothed_over_one_pixel()
    {
        // The edge runs through the middle of column 8: half of that column's pixels lie inside.
        var sprite = SpriteFactory.Shape("Half", 16, p => p.X - 8.5f);

        Assert.InRange(sprite.Texture.Pixels[(4 * 16 + 8) * 4 + 3], 120, 135);
        Assert.Equal(255, sprite.Texture.Pixels[(4 * 16 + 7) * 4 + 3]);
        Assert.Equal(0, sprite.Texture.Pixels[(4 * 16 + 9) * 4 + 3]);
    }
}
