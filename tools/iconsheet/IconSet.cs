/*
 * Turns an icon set's JSON file into in-memory lookups by name. Load is the only way to get an
 * instance and reads everything up front; PathData then works from the two dictionaries alone,
 * extracting the paths from the stored body on each call.
 */
using System.Text.Json;

namespace Varnis.IconSheet;

/// <summary>The icon set's SVG path data by icon name, in its own square view box; aliases resolve to their parent.</summary>
public sealed class IconSet
{
    private readonly Dictionary<string, string> _bodies;
    private readonly Dictionary<string, string> _aliases;

    private IconSet(Dictionary<string, string> bodies, Dictionary<string, string> aliases, float viewBox)
    {
        _bodies = bodies;
        _aliases = aliases;
        ViewBox = viewBox;
    }

    public float ViewBox { get; }

    public static IconSet Load(string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllBytes(file));
        var root = document.RootElement;
        // GetString yields independent strings, so the dictionaries outlive the disposed document.
        // A name listed twice makes ToDictionary throw.
        var bodies = root.GetProperty("icons").EnumerateObject().ToDictionary(icon => icon.Name, icon => icon.Value.GetProperty("body").GetString()!, StringComparer.Ordinal);
        var aliases = root.TryGetProperty("aliases", out var list)
            ? list.EnumerateObject().ToDictionary(alias => alias.Name, alias => alias.Value.GetProperty("parent").GetString()!, StringComparer.Ordinal)
            : new Dictionary<string, string>(StringComparer.Ordinal);
        // Height is not read; without a root width the box is 512 units.
        var viewBox = root.TryGetProperty("width", out var width) ? width.GetSingle() : 512f;
        return new IconSet(bodies, aliases, viewBox);
    }

    /// <summary>The path data of every path element of the icon.</summary>
    public IReadOnlyList<string> PathData(string name)
    {
        // Follows one hop only: the alias's parent must itself be a key in _bodies, or the lookup
        // fails with the requested name in the message.
        var resolved = _aliases.GetValueOrDefault(name, name);
        if (!_bodies.TryGetValue(resolved, out var body))
        {
            throw new KeyNotFoundException($"the icon set has no icon \"{name}\"");
        }

        return [.. IconBody.PathData(body)];
    }
}
