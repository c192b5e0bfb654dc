using System.Collections.Concurrent;
using Engine.Loop;
using Engine.Objects;
using Engine.Content;

namespace Engine.Templates;

/// <summary>
/// Templates by path ("ui/prefabs/popup/ok_message"): C# factories that state an object tree. Registered templates
/// are resources too: <c>Resources.Load&lt;SceneObject&gt;(path)</c> gives a prototype to instantiate, and loading a
/// component type gives that component of the prototype's root. Registering a path again replaces its template.
/// Every window opened looks its template up, so reads take no lock.
/// </summary>
public static class TemplateRegistry
{
    private static readonly ConcurrentDictionary<string, Template> Templates = new(StringComparer.Ordinal);

    [ThreadStatic]
    private static List<string>? _recording;

    public static void Register(string path, Action<ObjectBuilder> factory)
    {
        ArgumentNullException.ThrowIfNull(factory);
        var normalized = Normalize(path);
        Templates[normalized] = new Template(normalized, factory);
        _recording?.Add(normalized);
    }

    /// <summary>
    /// Runs <paramref name="register"/> and gives the paths it registered on this thread, so that a caller can tell
    /// which of several template sets claimed a path.
    /// </summary>
    public static IReadOnlyList<string> RecordPaths(Action register)
    {
        ArgumentNullException.ThrowIfNull(register);
        var outer = _recording;
        var paths = new List<string>();
        _recording = paths;
        try
        {
            register();
        }
        finally
        {
            _recording = outer;
            outer?.AddRange(paths);
        }

        return paths;
    }

    public static bool Unregister(string path) => ResourcePath.TryNormalize(path, out var normalized) && Templates.TryRemove(normalized, out _);

    public static bool IsRegistered(string path) => Get(path) is not null;

    /// <summary>
    /// Builds a new copy of the template, named "&lt;root&gt;(Clone)", with the template's active state, as the last child
    /// of <paramref name="parent"/> (or a root of the active scene). Null, with an error logged, for an unknown path.
    /// </summary>
    public static SceneObject? Instantiate(string path, SceneObject? parent = null)
    {
        var template = Get(path);
        if (template is null)
        {
            Diagnostics.EngineLog.Error($"No template is registered at \"{path}\".");
            return null;
        }

        var copy = template.Materialize(EngineInstance.Current);
        return Instantiator.Place(copy, copy.Name, parent);
    }

    internal static Template? Get(string path) =>
        ResourcePath.TryNormalize(path, out var normalized) ? Templates.GetValueOrDefault(normalized) : null;

    private static string Normalize(string path) =>
        ResourcePath.TryNormalize(path, out var normalized)
            ? normalized
            : throw new ArgumentException($"\"{path}\" is not a valid template path.", nameof(path));
}
