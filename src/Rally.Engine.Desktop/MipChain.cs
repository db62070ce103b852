namespace Rally.Engine.Desktop;

/// <summary>
/// An image's mipmap levels, each half the one before down to one pixel, averaged on the processor and laid
/// one after another as the device takes them. The driver's own generation costs a software renderer a
/// shader compile (a tenth of a second) on the first image and again on images of odd sizes.
/// </summary>
internal static class MipChain
{
    /// <summary>The RGBA levels of an image, the image itself first; <paramref name="levels"/> says how many.</summary>
    public static byte[] Of(byte[] rgba, int width, int height, out int levels)
    {
        levels = 1;
        var total = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            total += w * h * 4;
        }
        var chain = new byte[total];
        rgba.CopyTo(chain, 0);
        var from = 0;
        var to = rgba.Length;
        for (int w = width, h = height; w > 1 || h > 1;)
        {
            var halfW = Math.Max(1, w / 2);
            var halfH = Math.Max(1, h / 2);
            Halve(chain, from, w, h, to, halfW, halfH);
            from = to;
            to += halfW * halfH * 4;
            w = halfW;
            h = halfH;
        }
        return chain;
    }

    /// <summary>Each pixel of the smaller level is the mean of the two by two (or fewer, along a one-pixel side) below it.</summary>
    private static void Halve(byte[] chain, int from, int width, int height, int to, int halfW, int halfH)
    {
        var stepX = width > 1 ? 1 : 0;
        var stepY = height > 1 ? 1 : 0;
        for (var y = 0; y < halfH; y++)
        for (var x = 0; x < halfW; x++)
        {
            var x0 = x * 2 * stepX;
            var y0 = y * 2 * stepY;
            var a = from + (y0 * width + x0) * 4;
            var b = a + stepX * 4;
            var c = a + stepY * width * 4;
            var d = c + stepX * 4;
            var o = to + (y * halfW + x) * 4;
            for (var k = 0; k < 4; k++)
                chain[o + k] = (byte)((chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) / 4);
        }
    }
}
