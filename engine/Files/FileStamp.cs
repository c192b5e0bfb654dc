namespace Engine.Files;

/// <summary>A file's size and last write time, as one look at the file system gives them.</summary>
public readonly record struct FileStamp(long Length, DateTime LastWriteTimeUtc)
{
    // Coarser than the time resolution of any file system (two seconds on the coarsest).
    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(3);

    /// <summary>
    /// True when a write time seen at <paramref name="seenAtUtc"/> lies far enough behind it that any later write
    /// gives another time. A file or folder written just before can be written again within the file system's time
    /// resolution and keep its time.
    /// </summary>
    public static bool IsSettled(DateTime writeTimeUtc, DateTime seenAtUtc) => writeTimeUtc < seenAtUtc - SettleTime;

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
