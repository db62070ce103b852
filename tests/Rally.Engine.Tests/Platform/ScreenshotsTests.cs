
/*
 * Checks where screenshots are saved and what they are called. Reserve turns a folder and a time
 * into a free path, or null when the folder can't be made, and Capture hands such a path to the
 * platform. The tests work on real temporary folders and delete them in a finally block, so a
 * failed assert leaves nothing behind.
 */
namespace Rally.Engine.Tests;

public class ScreenshotsTests
{
    [Fact]
    public void Shots_in_the_same_second_get_names_of_their_own_and_keep_what_was_there()
    {
        var folder = Path.Combine(Path.GetTempPath(), "rally-shots-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            // A fixed time puts both shots in the same second, so their names must differ by the
            // number at the end.
            var taken = new DateTime(2026, 3, 4, 5, 6, 7);
            File.WriteAllText(Path.Combine(folder, "Screenshot_20260304_050607.png"), "older shot");
            var log = new DiagnosticLog { WriteToConsole = false };

            var first = Screenshots.Reserve(folder, taken, log);
            var second = Screenshots.Reserve(folder, taken, log);

            Assert.Equal(Path.Combine(folder, "Screenshot_20260304_050607-2.png"), first);
            // Nothing was saved under the first path in between, so Reserve itself must hold the
            // name it gives out. The file already there has the plain name, and the new ones count
            // on from 2.
            Assert.Equal(Path.Combine(folder, "Screenshot_20260304_050607-3.png"), second);
            Assert.Equal("older shot", File.ReadAllText(Path.Combine(folder, "Screenshot_20260304_050607.png")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_capture_goes_to_the_screenshots_folder_of_the_data_folder()
    {
        var data = Path.Combine(Path.GetTempPath(), "rally-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            var platform = new RecordingPlatform();
            // The host is disposed at the end of this block, before the finally deletes the data
            // folder it was given.
            using (var host = new EngineHost(new EngineOptions { LogToConsole = false, DataDirectory = data, Platform = platform }))
            {
                var path = Screenshots.Capture(host);
                Assert.Equal(Path.Combine(data, Screenshots.FolderName), Path.GetDirectoryName(path));
                // The platform was asked for one capture only, at the very path that Capture
                // returned.
                Assert.Equal([path!], platform.Captures);
            }
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void A_link_in_place_of_the_screenshots_folder_is_replaced_not_followed()
    {
        var data = Path.Combine(Path.GetTempPath(), "rally-data-" + Guid.NewGuid().ToString("N"));
        var outside = Path.Combine(Path.GetTempPath(), "rally-outside-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(data);
            Directory.CreateDirectory(outside);
            var folder = Path.Combine(data, Screenshots.FolderName);
            // Windows may refuse to create a symbolic link without developer mode or raised
            // rights, and the test then fails here.
            Directory.CreateSymbolicLink(folder, outside);
            var path = Screenshots.Reserve(folder, DateTime.Now, new DiagnosticLog { WriteToConsole = false });
            Assert.Equal(folder, Path.GetDirectoryName(path));
            // LinkTarget is null for a real folder, so the link itself is gone, and the empty
            // outside folder shows that nothing was written through it.
            Assert.Null(new DirectoryInfo(folder).LinkTarget);
            Assert.Empty(Directory.GetFileSystemEntries(outside));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
            Directory.Delete(outside, recursive: true);
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_made_gives_no_path_and_a_warning()
    {
        var file = Path.GetTempFileName();
        try
        {
            var log = new DiagnosticLog { WriteToConsole = false };
            // The parent is a file, so no folder can be created beneath it. Reserve must answer
            // with null and one warning and not throw.
            Assert.Null(Screenshots.Reserve(Path.Combine(file, "screenshots"), DateTime.Now, log));
            Assert.Equal(1, log.WarningCount);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
