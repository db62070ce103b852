namespace Rally.Engine;

/// <summary>Files the game creates in its own folders, opened without following a symbolic link planted in their place.</summary>
public static class PlainFiles
{
    /// <summary>Removes a symbolic link at the path (never what it points to).</summary>
    public static void RemoveLink(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null) info.Delete();
    }

    /// <summary>A folder of the game's own at the path: a link planted in its place is removed, never followed out.</summary>
    public static void MakeFolder(string path)
    {
        RemoveLink(path);
        Directory.CreateDirectory(path);
    }

    /// <summary>
    /// A new, empty file at the path: whatever file or link was there is removed first, and the create refuses
    /// to reuse a name that reappears in between, so nothing outside the folder is ever written through it.
    /// </summary>
    public static FileStream CreateFresh(string path)
    {
        if (Directory.Exists(path) && new DirectoryInfo(path).LinkTarget == null)
            throw new IOException("it is a folder");
        File.Delete(path);
        return new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read);
    }
}
