using System.IO.Enumeration;

namespace Varnis.Platform;

/// <summary>
/// The files a service offers: those under a folder (or only under some of its sub-folders) whose names end with
/// one of the extensions, and those it writes itself (<see cref="Written"/>), each by its path under the folder, in
/// place of the folder's file of that path.
/// </summary>
public sealed record DownloadSource(string Folder, IReadOnlyList<string> Extensions, IReadOnlyList<string>? Subfolders = null)
{
    /// <summary>The contents of the files the service writes itself, by their "/"-separated path under the folder.</summary>
    public IReadOnlyDictionary<string, byte[]> Written { get; init; } = new Dictionary<string, byte[]>();

    private static readonly EnumerationOptions Everything = new() { RecurseSubdirectories = true, AttributesToSkip = 0, IgnoreInaccessible = false };

    /// <summary>
    /// The files by their path under the folder ("/"-separated), in ordinal order, with their size and write time as
    /// the folder's listing gave them. Only the files offered are looked at, and folders that cannot hold one are not
    /// entered.
    /// </summary>
    public IReadOnlyList<DownloadSourceFile> Files()
    {
        var files = FolderFiles().Where(file => !Written.ContainsKey(file.RelativePath)).ToList();
        foreach (var (path, content) in Written)
        {
            files.Add(new DownloadSourceFile(Confined(path), "", content.Length, default, content));
        }

        files.Sort(static (a, b) => string.CompareOrdinal(a.RelativePath, b.RelativePath));
        return files;
    }

    // A written file's path comes from the code that made the source, yet it is still kept inside the target folder.
    private static string Confined(string path)
    {
        if (path.Length == 0 || path.StartsWith('/') || Path.IsPathRooted(path) || path.Contains('\\') || path.Split('/').Any(static part => part is "" or "." or ".."))
        {
            throw new ArgumentException("A written file's path must lie under the folder: " + path, nameof(path));
        }

        return path;
    }

    private List<DownloadSourceFile> FolderFiles()
    {
        if (!Directory.Exists(Folder))
        {
            return [];
        }

        var root = Path.TrimEndingDirectorySeparator(new DirectoryInfo(Folder).FullName);
        var files = new FileSystemEnumerable<DownloadSourceFile>(
            root,
            (ref entry) => new DownloadSourceFile(Relative(root, ref entry), entry.ToFullPath(), entry.Length, entry.LastWriteTimeUtc.UtcDateTime),
            Everything)
        {
            ShouldIncludePredicate = (ref entry) => !entry.IsDirectory && HasExtension(entry.FileName) && IsInSubfolder(Relative(root, ref entry)),
            ShouldRecursePredicate = (ref entry) => MayHoldSubfolder(Relative(root, ref entry)),
        }.ToList();
        return files;
    }

    // Every entry lies under the root, so its path under the folder is what follows the root's.
    private static string Relative(string root, ref FileSystemEntry entry)
    {
        var folder = entry.Directory[root.Length..].TrimStart(Path.DirectorySeparatorChar);
        var relative = folder.IsEmpty ? entry.FileName.ToString() : string.Concat(folder, "/", entry.FileName);
        return Path.DirectorySeparatorChar == '/' ? relative : relative.Replace(Path.DirectorySeparatorChar, '/');
    }

    private bool HasExtension(ReadOnlySpan<char> name)
    {
        foreach (var extension in Extensions)
        {
            if (name.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private bool IsInSubfolder(string relativePath) =>
        Subfolders is not { Count: > 0 } || Subfolders.Any(s => relativePath.StartsWith(s + "/", StringComparison.Ordinal));

    // A folder on the way to a sub-folder, or inside one.
    private bool MayHoldSubfolder(string relativeFolder) =>
        Subfolders is not { Count: > 0 } || Subfolders.Any(s =>
            (s + "/").StartsWith(relativeFolder + "/", StringComparison.Ordinal) || (relativeFolder + "/").StartsWith(s + "/", StringComparison.Ordinal));
}
