using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Rally.Engine.Desktop;

/// <summary>
/// A laid-out atlas kept in a file: the one the game ships beside its fonts, made when the game is built, and
/// the one a start lays out and keeps in the data folder when that is missing. The file names what the atlas
/// was laid out from (the font files' contents, the characters, the layout); one that does not match, or
/// cannot be read whole, is refused.
/// </summary>
internal static class SdfAtlasCache
{
    public const string FileName = "ui-font.cache";
    private const int Format = 3;

    /// <summary>What the atlas is laid out from: other font files, characters or layout make another key, wherever the files lie.</summary>
    public static string KeyOf(string regular, string? bold, int[] codepoints)
    {
        static string Digest(string? path) => path == null ? "-" : Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(path)));
        var characters = Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(codepoints.AsSpan())));
        return $"{Format}|{SdfAtlas.BaseSize}|{SdfAtlas.Spread}|{characters}|{Digest(regular)}|{Digest(bold)}";
    }

    public static SdfAtlas? Load(string path, string key)
    {
        try
        {
            using var reader = new BinaryReader(File.OpenRead(path));
            if (reader.ReadString() != key) return null;
            var width = reader.ReadInt32();
            var height = reader.ReadInt32();
            if (width != SdfAtlas.AtlasWidth || height <= 0 || height > 8192) return null;
            var pixels = reader.ReadBytes(width * height);
            if (pixels.Length != width * height) return null;
            var regular = ReadFace(reader);
            var bold = reader.ReadBoolean() ? ReadFace(reader) : regular;
            return new SdfAtlas(pixels, height, regular, bold);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or FormatException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>Writes the atlas beside the final name first, so a start that stops half-way leaves no broken cache; the reason when it could not.</summary>
    public static string? Save(string path, string key, SdfAtlas atlas)
    {
        var temporary = path + ".new";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            using (var writer = new BinaryWriter(File.Create(temporary)))
            {
                writer.Write(key);
                writer.Write(atlas.Width);
                writer.Write(atlas.Height);
                writer.Write(atlas.Pixels);
                WriteFace(writer, atlas.Regular);
                writer.Write(!ReferenceEquals(atlas.Bold, atlas.Regular));
                if (!ReferenceEquals(atlas.Bold, atlas.Regular)) WriteFace(writer, atlas.Bold);
            }
            File.Move(temporary, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"Couldn't keep the interface font in {path} ({e.Message}); it is built again next start.";
        }
    }

    private static SdfFace ReadFace(BinaryReader reader)
    {
        var count = reader.ReadInt32();
        if (count is < 1 or > 4096) throw new FormatException("glyph count");
        var glyphs = new Dictionary<char, SdfGlyph>(count);
        for (var i = 0; i < count; i++)
        {
            var c = reader.ReadChar();
            glyphs[c] = new SdfGlyph(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(),
                reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
        }
        return new SdfFace(glyphs);
    }

    private static void WriteFace(BinaryWriter writer, SdfFace face)
    {
        writer.Write(face.Glyphs.Count);
        foreach (var (c, g) in face.Glyphs)
        {
            writer.Write(c);
            foreach (var v in (ReadOnlySpan<float>)[g.U0, g.V0, g.U1, g.V1, g.Left, g.Top, g.Width, g.Height, g.Advance]) writer.Write(v);
        }
    }
}
