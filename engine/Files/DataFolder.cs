using Engine.Device;
using Engine.Content;

namespace Engine.Files;

/// <summary>The persistent data folder (<see cref="Application.PersistentDataPath"/>) and paths confined to it.</summary>
public static class DataFolder
{
    /// <summary>The folder, created when it does not exist yet.</summary>
    public static string Path
    {
        get
        {
            var path = Application.PersistentDataPath;
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>
    /// The full path of a relative path inside the data folder; false for a path that is rooted, climbs with
    /// ".." or is otherwise refused by <see cref="ResourcePath"/>.
    /// </summary>
    public static bool TryResolve(string relativePath, out string fullPath) =>
        ResourcePath.TryResolve(Application.PersistentDataPath, relativePath, out fullPath);
}
