namespace Rally.Engine;

/// <summary>
/// An RGBA image, 8 bits a channel, rows from top to bottom.
/// After writing <see cref="Pixels"/> directly call <see cref="MarkChanged"/> so the backend uploads it again.
/// </summary>
public sealed partial class Texture2D
{
    public Texture2D(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        Pixels = new byte[width * height * 4];
    }

    public string Name { get; set; } = "Texture";
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Smooth (bilinear) sampling; off for crisp pixel art.</summary>
    public bool Smooth { get; set; } = true;

    public int Version { get; private set; }

    public void MarkChanged() => Version++;

    public override string ToString() => Name;
}
