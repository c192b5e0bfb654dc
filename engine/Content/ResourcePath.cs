namespace Engine.Content;

/// <summary>
/// Normalises a relative path that names something under a root (a resource, a template, a sound, a file
/// in the data folder) and refuses one that could leave that root. Paths are often built from data or
/// player input, so they are never trusted as they come.
/// </summary>
public static class ResourcePath
{
    /// <summary>
    /// Turns '\' into '/', trims surrounding white space, drops empty and "." segments.
    /// Refuses (returns false) an empty path, a rooted one ("/x", "C:\x", "\\server\x"), any ".." segment,
    /// a ':' anywhere (drive letters, alternate streams) and control characters.
    /// </summary>
    public static bool TryNormalize(string? path, out string normalized)
    {
        normalized = string.Empty;
        if (path is null)
        {
            return false;
        }

        // Most paths come written in their normal form already; those are kept as they are, without a copy.
        if (IsNormal(path))
        {
            normalized = path;
            return true;
        }

        var text = path.Replace('\\', '/').Trim();
        if (text.Length == 0 || text[0] == '/' || text.Contains(':') || text.Any(char.IsControl))
        {
            return false;
        }

        var segments = new List<string>();
        foreach (var raw in text.Split('/'))
        {
            var segment = raw.Trim();
            if (segment.Length == 0 || segment == ".")
            {
                continue;
            }

            if (segment == "..")
            {
                return false;
            }

            segments.Add(segment);
        }

        if (segments.Count == 0)
        {
            return false;
        }

        normalized = string.Join('/', segments);
        return true;
    }

    /// <summary>
    /// The full path of <paramref name="path"/> under <paramref name="root"/>, or false when the path is refused
    /// or would resolve outside the root.
    /// </summary>
    public static bool TryResolve(string root, string? path, out string fullPath)
    {
        fullPath = string.Empty;
        if (!TryNormalize(path, out var normalized))
        {
            return false;
        }

        var fullRoot = Path.GetFullPath(root);
        var candidate = Path.GetFullPath(Path.Combine(fullRoot, normalized));
        var rootWithSeparator = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        if (!candidate.StartsWith(rootWithSeparator, StringComparison.Ordinal))
        {
            return false;
        }

        fullPath = candidate;
        return true;
    }

    private static bool IsNormal(string path)
    {
        var start = 0;
        for (var i = 0; i <= path.Length; i++)
        {
            if (i < path.Length && path[i] != '/')
            {
                var c = path[i];
                if (c == '\\' || c == ':' || char.IsControl(c))
                {
                    return false;
                }

                continue;
            }

            var length = i - start;
            if (length == 0 || char.IsWhiteSpace(path[start]) || char.IsWhiteSpace(path[i - 1])
                || (path[start] == '.' && (length == 1 || (length == 2 && path[start + 1] == '.'))))
            {
                return false;
            }

            start = i + 1;
        }

        return true;
    }
}
