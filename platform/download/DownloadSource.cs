namespace Varnis.Platform;

/// <summary>
/// The files a service offers: those under a folder (or only under some of its sub-folders) whose names end with
/// one of the extensions.
/// </summary>
public sealed record DownloadSource(string Folder, IReadOnlyList<string> Extensions, IReadOnlyList<string>? Subfolders = null)
{
    /// <summary>The files by their path under the folder ("/"-separated), in ordinal order.</summary>
    public IReadOnlyList<(string RelativePath, string FullPath)> Files() =>
        !Directory.Exists(Folder)
            ? []
            : Directory.EnumerateFiles(Folder, "*", SearchOption.AllDirectories)
                .Where(f => Extensions.Any(e => f.EndsWith(e, StringComparison.OrdinalIgnoreCase)))
                .Select(f => (RelativePath: Path.GetRelativePath(Folder, f).Replace('\\', '/'), FullPath: f))
                .Where(f => Subfolders is not { Count: > 0 } || Subfolders.Any(s => f.RelativePath.StartsWith(s + "/", StringComparison.Ordinal)))
                .OrderBy(f => f.RelativePath, StringComparer.Ordinal)
                .ToList();
}
