namespace Rally.Playthrough.Tests;

/// <summary>A profile left where earlier builds kept it is moved into the system's data folder once, never over one there.</summary>
public class OldDataFolderTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_old_folder_is_moved_only_when_the_new_one_does_not_exist(bool newExists, bool moved)
    {
        using var dir = new TempDataDir();
        var old = Path.Combine(dir.Path, "old");
        var data = Path.Combine(dir.Path, "new", "Rally");
        Directory.CreateDirectory(old);
        File.WriteAllText(Path.Combine(old, "profile.db"), "the old profile");
        if (newExists) Directory.CreateDirectory(data);

        var line = OldDataFolder.Move(old, data);

        Assert.Equal(moved, line != null);
        Assert.Equal(moved, File.Exists(Path.Combine(data, "profile.db")));
        Assert.Equal(!moved, Directory.Exists(old));
    }
}
