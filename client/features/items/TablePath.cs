using Engine.Content;

namespace Varnis.Client;

/// <summary>
/// Sprite and resource paths read from table rows, confined to the resource root: a path that is rooted, climbs out
/// with "..", names a drive or holds control characters is refused with a warning and shows nothing.
/// </summary>
public static class TablePath
{
    public static string Confine(string? path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return string.Empty;
        }

        if (ResourcePath.TryNormalize(path, out var normalized))
        {
            return normalized;
        }

        Log.Warning("REFUSED RESOURCE PATH : {0}", path);
        return string.Empty;
    }

    /// <summary>The material prefab of a point's particle: "ui/material_prefab/" and the file name of its icon.</summary>
    public static string ParticleMaterialOf(string? iconPath)
    {
        var confined = Confine(iconPath);
        return confined.Length == 0 ? string.Empty : "ui/material_prefab/" + confined[(confined.LastIndexOf('/') + 1)..];
    }
}
