namespace Engine.Content;

/// <summary>
/// Serves <see cref="TextAsset"/>s from the built-in resources folder (by default "resources" beside the
/// executable). A path names a file without its extension, the engine's convention: the path is tried as
/// given, then with ".txt", ".xml", ".json" and ".bytes" appended, and the first file that exists is read.
/// </summary>
public sealed class TextResourceProvider : IConcurrentResourceProvider
{
    private static readonly string[] Extensions = ["", ".txt", ".xml", ".json", ".bytes"];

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

        foreach (var extension in Extensions)
        {
            var candidate = fullPath + extension;
            if (!File.Exists(candidate))
            {
                continue;
            }

            try
            {
                asset = new TextAsset(Path.GetFileNameWithoutExtension(candidate), File.ReadAllBytes(candidate));
                return true;
            }
            catch (IOException exception) when (exception is FileNotFoundException or DirectoryNotFoundException)
            {
                // Removed between the check and the read: try the next name.
            }
        }

        return false;
    }
}
