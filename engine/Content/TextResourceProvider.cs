using System.Collections.Concurrent;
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
    private static readonly ConcurrentDictionary<string, byte> FoundAsGiven = new(StringComparer.Ordinal);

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

        // A file found as given has no earlier name that could shadow it: while it is there, a look at it serves.
        if (FoundAsGiven.ContainsKey(fullPath))
        {
            if (TryRead(fullPath, out asset))
            {
                return true;
            }

            FoundAsGiven.TryRemove(fullPath, out _);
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

            if (TryRead(fullPath + extension, out asset))
            {
                if (extension.Length == 0)
                {
                    FoundAsGiven.TryAdd(fullPath, 0);
                }

                return true;
            }

            folder.Absent(fileName);
        }

        return false;
    }

    private static bool TryRead(string file, out object? asset)
    {
        asset = null;
        try
        {
            if (Contents.Get(file, File.ReadAllBytes) is not { } bytes)
            {
                return false;
            }

            // A copy: the kept bytes must not change with what a caller does to its asset's.
            asset = new TextAsset(Path.GetFileNameWithoutExtension(file), bytes.AsSpan().ToArray());
            return true;
        }
        catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
        {
            // Removed between the look and the read.
            return false;
        }
    }
}
