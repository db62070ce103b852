/*
 * Checks that textures filled by a callback are painted on first read, and only once. The
 * callbacks count their own runs, per pixel for Make and per whole buffer for Later, so the
 * expected counts differ.
 */
namespace Rally.Engine.Tests.Rendering;

public class TexturePaintingTests
{
    [Fact]
    public void An_image_made_in_code_is_painted_once_when_first_read_and_keeps_later_writes()
    {
        var painted = 0;
        var texture = Texture2D.Make("Ramp", 4, 2, (x, y) =>
        {
            Interlocked.Increment(ref painted);
            return new Color(x / 3f, y, 0f);
        });
        Assert.Equal(0, painted);
        var version = texture.Version;

        Assert.Equal(new Color(1f, 1f, 0f), texture.GetPixel(3, 1));
        // Reading one pixel paints the whole 4 by 2 image, which is 8 calls. The version must not
        // move, as painting late is no change of content.
        Assert.Equal(8, painted);
        Assert.Equal(version, texture.Version);

        texture.SetPixel(0, 0, Color.White);
        Assert.Equal(Color.White, texture.GetPixel(0, 0));
        Assert.Equal(new Color(1f, 1f, 0f), texture.GetPixel(3, 1));
        Assert.Equal(8, painted);
    }

    [Fact]
    public void A_shared_image_read_from_many_threads_at_once_is_painted_once()
    {
        var painted = 0;
        var texture = Texture2D.Later("Shared", 64, 64, rgba =>
        {
            Interlocked.Increment(ref painted);
            // The pause keeps the first painter busy while the other readers arrive, so a missing
            // lock would show as a second run.
            Thread.Sleep(20);
            Array.Fill(rgba, (byte)200);
        });

        var seen = new byte[]?[8];
        Parallel.For(0, seen.Length, i => seen[i] = texture.Pixels);

        Assert.Equal(1, painted);
        Assert.All(seen, pixels => Assert.Same(texture.Pixels, pixels));
        Assert.All(texture.Pixels, b => Assert.Equal(200, b));
    }
}
