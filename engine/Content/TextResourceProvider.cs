using Engine.Files;

namespace Engine.Content;

/// <summary>
/// Serves <see cref="TextAsset"/>s from the built-in resources folder (by default "resources" beside the
/// executable). A path names a file without its extension, the engine's convention: the path is tried as
/// given, then with ".txt", ".xml", ".json" and ".bytes" appended, and the first file that exists is read.
/// The same paths are asked for again and again, most of them absent: absent names and read bytes are kept for the
/// process while their folder and file keep their write times (and the file its size).
/// </summary>
public sealed class TextResourceProvider : IConcurrentResourceProvider
{
    private static readonly string[] Extensions = ["", ".txt", ".xml", ".json", ".bytes"];
    private static readonly AbsentFiles Absent = new();
    private static readonly FileCache<byte[]> Contents = new();

    public TextResourceProvider()
        : this(Path.Combine(AppContext.BaseDirectory, "resources"))
    {
    }

    public TextResourceProvider(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        Root = Path.GetFullPath(root);
    }

    public string Root { get; }

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (!type.IsAssignableFrom(typeof(TextAsset)) || !ResourcePath.TryResolve(Root, path, out var fullPath))
        {
            return false;
        }

        if (Absent.Look(Path.GetDirectoryName(fullPath)!) is not { } folder)
        {
            return false;
        }

        var name = Path.GetFileName(fullPath);
        foreach (var extension in Extensions)
        {
            var fileName = name + extension;
            if (folder.IsKnownAbsent(fileName))
            {
                continue;
            }

            var candidate = fullPath + extension;
            try
            {
                if (Contents.Get(candidate, File.ReadAllBytes) is { } bytes)
                {
                    // A copy: the kept bytes must not change with what a caller does to its asset's.
                    asset = new TextAsset(Path.GetFileNameWithoutExtension(candidate), bytes.AsSpan().ToArray());
                    return true;
                }

                folder.Absent(fileName);
            }
            catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                // Removed between the check and the read: try the next name.
            }
        }

        return false;
    }
}
