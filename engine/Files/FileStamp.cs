namespace Engine.Files;

/// <summary>A file's size and last write time, as one look at the file system gives them.</summary>
public readonly record struct FileStamp(long Length, DateTime LastWriteTimeUtc)
{
    /// <summary>The stamp of the file at <paramref name="path"/>; false when there is no file there (a folder is none).</summary>
    public static bool TryRead(string path, out FileStamp stamp)
    {
        var info = new FileInfo(path);
        if (!info.Exists)
        {
            stamp = default;
            return false;
        }

        stamp = new FileStamp(info.Length, info.LastWriteTimeUtc);
        return true;
    }
}
