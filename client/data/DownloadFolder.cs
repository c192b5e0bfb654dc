using EngineHelper;

namespace Varnis.Client;

/// <summary>
/// What a batch of table loads knows of the downloaded data's folder: nothing yet (each load looks it up), or
/// found once, at <see cref="Path"/> or absent (null).
/// </summary>
public readonly record struct DownloadFolder
{
    private DownloadFolder(bool known, string? path)
    {
        Known = known;
        Path = path;
    }

    /// <summary>Each load finds the folder itself.</summary>
    public static DownloadFolder Unknown => default;

    public bool Known { get; }

    /// <summary>The folder when it exists; null when it was found absent or is not known.</summary>
    public string? Path { get; }

    /// <summary>The answer of <see cref="DataLoader.FindDownloadFolder"/>: the folder, or null when there is none.</summary>
    public static DownloadFolder Found(string? path) => new(true, path);

    /// <summary>Where the downloaded copy of a table would be; null when the folder was found absent.</summary>
    public string? FileOf(string subPath)
    {
        if (!Known)
        {
            return PathHelper.GetDataPath(subPath);
        }

        return Path is null ? null : PathHelper.GetDataPath(Path, subPath);
    }
}
