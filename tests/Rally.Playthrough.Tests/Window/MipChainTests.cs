/*
 * Checks the chain of shrinking images that MipChain packs into one RGBA array, largest first: its
 * length, its averaged pixels and its level count.
 */
using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

public class MipChainTests
{
    /// <summary>Red rises along x, green along y: each level's pixel is the mean of the four beneath it.</summary>
    [Fact]
    public void Each_level_halves_the_one_before_down_to_one_pixel_by_averaging()
    {
        var rgba = new byte[4 * 2 * 4];
        for (var y = 0; y < 2; y++)
        for (var x = 0; x < 4; x++)
        {
            var i = (y * 4 + x) * 4;
            rgba[i] = (byte)(x * 80);
            rgba[i + 1] = (byte)(y * 200);
            rgba[i + 3] = 255;
        }

        var chain = MipChain.Of(rgba, 4, 2, out var levels);

        Assert.Equal(3, levels);
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Length);
        Assert.Equal(rgba, chain[..rgba.Length]);
        var second = chain[rgba.Length..(rgba.Length + 8)];
        // First pixel: red (0 + 80 + 0 + 80) / 4 = 40, green (0 + 0 + 200 + 200) / 4 = 100. The
        // last level averages reds 40 and 200 to 120.
        Assert.Equal(new byte[] { 40, 100, 0, 255, 200, 100, 0, 255 }, second);
        Assert.Equal(new byte[] { 120, 100, 0, 255 }, chain[^4..]);
    }

    /// <summary>
    /// Halves round down and stop at 1: 52, 26, 13, 6, 3, 1 makes six levels. For 4 by 64 the
    /// longer side decides, giving seven.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(52, 52, 6)]
    [InlineData(4, 64, 7)]
    public void Odd_and_narrow_images_get_every_level_to_one_pixel(int width, int height, int expected)
    {
        MipChain.Of(new byte[width * height * 4], width, height, out var levels);

        Assert.Equal(expected, levels);
    }
}
