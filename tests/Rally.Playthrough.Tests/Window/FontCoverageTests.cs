/*
 * Reads the shipped font's own character map and fails with a list of the interface characters
 * that have no glyph. The test runs once for each weight and parses the file by hand: the table
 * directory leads to the cmap table, that to its Windows BMP subtable, and the subtable's segments
 * to a set of code points. All offsets are in bytes and all numbers big-endian.
 */
using System.Buffers.Binary;
using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>Every character the interface accepts is one the shipped font has a glyph for, in both weights.</summary>
public class FontCoverageTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shipped_font_draws_every_character_the_interface_accepts(bool bold)
    {
        var path = UiFontFiles.Find(bold);
        Assert.True(path != null, "the interface font is missing from the program's folder");
        var mapped = MappedCodepoints(File.ReadAllBytes(path));
        var missing = UiCharacters.All().Where(c => !mapped.Contains(c)).Select(c => $"U+{c:X4}").ToArray();
        Assert.True(missing.Length == 0, $"{Path.GetFileName(path)} has no glyph for {string.Join(' ', missing)}");
    }

    /// <summary>The code points of the font's Unicode character map (the Windows BMP table, format 4).</summary>
    private static HashSet<int> MappedCodepoints(byte[] font)
    {
        ushort U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at));
        int tables = U16(4), cmap = -1;
        for (var i = 0; i < tables; i++)
        {
            // The directory follows a 12-byte header in 16-byte records, with the tag first and
            // the table's offset 8 bytes in; record 2 starts at 44.
            var record = 12 + 16 * i;
            if (font.AsSpan(record, 4).SequenceEqual("cmap"u8)) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        }
        Assert.True(cmap >= 0, "the font has no character map");
        var sub = -1;
        for (var i = 0; i < U16(cmap + 2); i++)
        {
            var record = cmap + 4 + 8 * i;
            // Platform 3 with encoding 1 is Windows Unicode BMP; the offset stored there counts
            // from the start of cmap, not of the file.
            if (U16(record) == 3 && U16(record + 2) == 1) sub = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 4));
        }
        Assert.True(sub >= 0 && U16(sub) == 4, "the font has no Unicode BMP character map");
        var segments = U16(sub + 6) / 2;
        // Four parallel arrays, with 2 bytes of padding after the first. With 3 segments they
        // start at sub + 14, 22, 28 and 34.
        int ends = sub + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, offsets = deltas + 2 * segments;
        var mapped = new HashSet<int>();
        for (var s = 0; s < segments; s++)
        {
            int end = U16(ends + 2 * s), start = U16(starts + 2 * s), delta = U16(deltas + 2 * s), offset = U16(offsets + 2 * s);
            // The closing segment ends at 0xFFFF, which is not a character, so it is left out.
            for (var c = start; c <= end && c != 0xFFFF; c++)
            {
                // The delta wraps at 16 bits: 0x41 + 0xFFE3 gives glyph 0x24. A non-zero offset
                // counts from its own place in the array.
                var glyph = offset == 0 ? (c + delta) & 0xFFFF : U16(offsets + 2 * s + offset + 2 * (c - start));
                if (glyph != 0 && (offset == 0 || ((glyph + delta) & 0xFFFF) != 0)) mapped.Add(c);
            }
        }
        return mapped;
    }
}
