/*
 * Checks that the shipped font atlas equals a fresh layout of the shipped fonts, and that the
 * atlas cache refuses any file that does not fit its key. The key is computed from the regular
 * font, an optional bold one and the character list; saving and loading both take it, and a load
 * under another key gives null. The last test goes through the start-up path instead, where an
 * atlas is built into the data folder and then read back. Files that the tests write or damage lie
 * in a temporary folder, so the shipped ones are only read.
 */
using Rally.Engine;
using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>
/// The interface font's atlas ships laid out with the game and always matches the fonts it ships; without it a
/// start lays it out once and keeps it in the data folder; a stale or broken file is never used.
/// </summary>
public class FontCacheTests
{
    private static string Regular => UiFontFiles.Find(bold: false) ?? throw new InvalidOperationException("the interface font (DejaVu Sans) is missing from the program's folder");

    [Fact]
    public void The_shipped_atlas_is_the_layout_of_the_shipped_fonts_and_a_stale_or_cut_one_is_refused()
    {
        var bold = UiFontFiles.Find(bold: true);
        var atlas = SdfAtlas.Build(Regular, bold)!;
        var key = SdfAtlasCache.KeyOf(Regular, bold, UiCharacters.All());
        // Null here means a missing file or a key mismatch, so it is asserted with a message
        // before the contents are compared.
        var shipped = SdfAtlasCache.Load(UiFontFiles.AtlasPath, key);
        Assert.True(shipped != null, $"{UiFontFiles.AtlasPath} is missing or was laid out from other fonts or characters");
        Assert.Equal(atlas.Height, shipped.Height);
        Assert.Equal(atlas.Pixels, shipped.Pixels);
        // Equal pixels do not prove equal glyph records, so a few characters from different
        // scripts and symbols are compared in both weights.
        foreach (var c in (ReadOnlySpan<char>)['W', 'é', 'Ж', 'λ', '€', '✓'])
        {
            Assert.Equal(atlas.Regular[c], shipped.Regular[c]);
            Assert.Equal(atlas.Bold[c], shipped.Bold[c]);
        }

        using var dir = new TempDataDir();
        var path = Path.Combine(dir.Path, SdfAtlasCache.FileName);
        Assert.Null(SdfAtlasCache.Save(path, key, atlas));
        Assert.Equal(atlas.Pixels, SdfAtlasCache.Load(path, key)!.Pixels);
        Assert.Null(SdfAtlasCache.Load(path, key + "|another font"));
        // The key is still the right one, so this refusal can only come from the missing bytes.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..5000]);
        Assert.Null(SdfAtlasCache.Load(path, key));
    }

    [Fact]
    public void The_key_follows_the_fonts_contents_and_the_characters_not_where_the_files_lie()
    {
        using var dir = new TempDataDir();
        var copy = Path.Combine(Directory.CreateDirectory(dir.Path).FullName, "copy.ttf");
        File.Copy(Regular, copy);
        var characters = UiCharacters.All();
        var key = SdfAtlasCache.KeyOf(Regular, null, characters);
        Assert.Equal(key, SdfAtlasCache.KeyOf(copy, null, characters));
        Assert.NotEqual(key, SdfAtlasCache.KeyOf(Regular, null, characters[1..]));
        var bytes = File.ReadAllBytes(copy);
        // Flipping one bit keeps the path and the length as they were, so only a key that reads
        // the contents can change.
        bytes[^1] ^= 1;
        File.WriteAllBytes(copy, bytes);
        Assert.NotEqual(key, SdfAtlasCache.KeyOf(copy, null, characters));
    }

    [Fact]
    public void Without_a_shipped_atlas_one_is_laid_out_kept_in_the_data_folder_and_read_back_and_the_log_says_why()
    {
        using var dir = new TempDataDir();
        var shipped = Path.Combine(dir.Path, "install", SdfAtlasCache.FileName);
        var bold = UiFontFiles.Find(bold: true);

        // Nothing has created the "install" folder yet, so this call has to build the atlas, and
        // it leaves the copy that the second call depends on.
        var (built, missing) = UiFontSet.LoadOrBuild(shipped, Regular, bold, dir.Path);
        Assert.NotNull(built);
        Assert.Contains($"{shipped} is missing", missing);
        Assert.True(File.Exists(Path.Combine(dir.Path, SdfAtlasCache.FileName)));

        Directory.CreateDirectory(Path.GetDirectoryName(shipped)!);
        // Three bytes cannot hold an atlas, so the second call must turn to the kept copy and name
        // both facts in its message.
        File.WriteAllBytes(shipped, [1, 2, 3]);
        var (kept, refused) = UiFontSet.LoadOrBuild(shipped, Regular, bold, dir.Path);
        Assert.Equal(built.Pixels, kept!.Pixels);
        Assert.Contains("laid out from other font files, or is damaged; the one kept in", refused);
    }
}
