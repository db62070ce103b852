namespace Rally.Engine;

/// <summary>
/// An RGBA image, 8 bits a channel, rows from top to bottom. Drawn on a mesh, uv (0,0) is its bottom-left.
/// Writes through the methods bump <see cref="Version"/>; after writing <see cref="Pixels"/> directly call <see cref="MarkChanged"/>.
/// An image made in code may be painted only when its pixels are first read (<see cref="Later"/>).
/// </summary>
public sealed partial class Texture2D
{
    private readonly Lock painting = new();
    private byte[]? pixels;
    private Action<byte[]>? paint;

    public Texture2D(int width, int height) : this(width, height, paint: null) => pixels = new byte[width * height * 4];

    private Texture2D(int width, int height, Action<byte[]>? paint)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        this.paint = paint;
    }

    /// <summary>
    /// An image painted by <paramref name="paint"/> (into its RGBA bytes) when its pixels are first read, by the
    /// drawing or by code: images that are never shown cost nothing. Shared images may be read from any thread.
    /// </summary>
    public static Texture2D Later(string name, int width, int height, Action<byte[]> paint) =>
        new(width, height, paint) { Name = name, Version = 1 };

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels => Volatile.Read(ref pixels) ?? PaintOnce();

    private byte[] PaintOnce()
    {
        lock (painting)
        {
            if (pixels != null) return pixels;
            var painted = new byte[Width * Height * 4];
            paint!(painted);
            paint = null;
            Volatile.Write(ref pixels, painted);
            return painted;
        }
    }

    /// <summary>Smooth (bilinear) sampling; off for crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public Color GetPixel(int x, int y)
    {
        var i = Offset(x, y);
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public void SetPixel(int x, int y, Color c)
    {
        Write(Offset(x, y), c);
        Version++;
    }

    public void Fill(Color c) => FillRect(0, 0, Width, Height, c);

    /// <summary>Fills a rectangle (clipped to the image), x and y from the top-left.</summary>
    public void FillRect(int x, int y, int width, int height, Color c)
    {
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(Width, x + width);
        var y1 = Math.Min(Height, y + height);
        for (var py = y0; py < y1; py++)
        for (var px = x0; px < x1; px++)
            Write(Offset(px, py), c);
        Version++;
    }

    private int Offset(int x, int y)
    {
        if ((uint)x >= Width || (uint)y >= Height) throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x},{y}) is outside {Width}x{Height}.");
        return (y * Width + x) * 4;
    }

    private void Write(int i, Color c) => Write(Pixels, i, c);

    private static void Write(byte[] rgba, int i, Color c)
    {
        rgba[i] = ToByte(c.R);
        rgba[i + 1] = ToByte(c.G);
        rgba[i + 2] = ToByte(c.B);
        rgba[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
