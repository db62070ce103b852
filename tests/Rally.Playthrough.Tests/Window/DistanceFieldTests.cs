using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>The glyph distances text is drawn from: right inside, outside and on the edge of a shape.</summary>
public class DistanceFieldTests
{
    [Theory]
    [InlineData(10, 10, -4.5f)]   // the middle of a 10-pixel square set at 5..14: 4.5 pixels in
    [InlineData(5, 10, -0.5f)]    // its first column: just in
    [InlineData(4, 10, 0.5f)]     // the column before it: just out
    [InlineData(0, 10, 4.5f)]     // five columns out
    [InlineData(0, 0, 6.57f)]     // out at a corner: along the diagonal to (5, 5)
    public void A_square_gives_the_distance_to_its_edge_negative_inside(int x, int y, float expected)
    {
        var coverage = Enumerable.Repeat((byte)255, 100).ToArray();
        var field = DistanceField.Signed(coverage, 10, 10, 5, 5, 20, 20);
        Assert.Equal(expected, field[y * 20 + x], 0.05f);
    }

    [Fact]
    public void Pale_coverage_below_half_counts_as_outside()
    {
        var coverage = new byte[] { 255, 127, 128, 0 };
        var field = DistanceField.Signed(coverage, 4, 1, 0, 0, 4, 1);
        Assert.Equal([true, false, true, false], field.Select(d => d < 0f));
    }

    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(SdfAtlas.Spread, 254f)]
    [InlineData(SdfAtlas.Spread * 3f, 254f)]
    [InlineData(0.01f, 4f)]
    public void An_outline_width_is_carried_in_the_texture_coordinate(float outline, float offset)
    {
        Assert.Equal(offset, UiShader.ModeOffset(outline));
    }
}
