using Rally.Engine.Desktop;

namespace Rally.Playthrough.Tests.Window;

/// <summary>The interface font is built once and read back on later starts; a stale or broken cache is built again.</summary>
public class FontCacheTests
{
    [Fact]
    public void A_kept_atlas_reads_back_whole_and_a_stale_or_cut_one_is_refused()
    {
        var regular = UiFontFiles.Find(bold: false);
        Assert.True(regular != null, "the interface font (DejaVu Sans) is missing from the program's folder");
        var atlas = SdfAtlas.Build(regular, UiFontFiles.Find(bold: true))!;
        using var dir = new TempDataDir();
        var path = Path.Combine(dir.Path, SdfAtlasCache.FileName);
        var key = SdfAtlasCache.KeyOf(regular, null);

        Assert.Null(SdfAtlasCache.Save(path, key, atlas));
        var read = SdfAtlasCache.Load(path, key)!;
        Assert.Equal(atlas.Pixels, read.Pixels);
        Assert.Equal(atlas.Bold['W'], read.Bold['W']);
        Assert.Equal(atlas.Regular['é'], read.Regular['é']);

        Assert.Null(SdfAtlasCache.Load(path, key + "|another font"));
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..5000]);
        Assert.Null(SdfAtlasCache.Load(path, key));
    }
}
