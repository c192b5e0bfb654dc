namespace Varnis.Platform;

/// <summary>
/// The files a service offers: those under a folder (or only under some of its sub-folders) whose names end with
/// one of the extensions.
/// </summary>
public sealed record DownloadSource(string Folder, IReadOnlyList<string> Extensions, IReadOnlyList<string>? Subfolders = null)
{
    /// <summary>
    /// The files by their path under the folder ("/"-separated), in ordinal order, with their size and write time as
    /// the folder's listing gave them.
    /// </summary>
    public IReadOnlyList<DownloadSourceFile> Files() =>
        !Directory.Exists(Folder)
            ? []
            : new DirectoryInfo(Folder).EnumerateFiles("*", SearchOption.AllDirectories)
                .Where(f => Extensions.Any(e => f.Name.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
                .Select(f => new DownloadSourceFile(Path.GetRelativePath(Folder, f.FullName).Replace('\\', '/'), f.FullName, f.Length, f.LastWriteTimeUtc))
                .Where(f => Subfolders is not { Count: > 0 } || Subfolders.Any(s => f.RelativePath.StartsWith(s + "/", StringComparison.Ordinal)))
                .OrderBy(f => f.RelativePath, StringComparer.Ordinal)
                .ToList();
}
