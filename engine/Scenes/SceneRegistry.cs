using System.Collections.Concurrent;

namespace Engine.Scenes;

/// <summary>
/// Scenes by name ("login", "scene/kingdom"): C# builders of their root objects. Registering a name again replaces it.
/// Every load looks its scene up, so reads take no lock.
/// </summary>
public static class SceneRegistry
{
    private static readonly ConcurrentDictionary<string, Action<SceneBuilder>> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action<SceneBuilder> builder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(builder);
        Builders[name] = builder;
    }

    public static bool Unregister(string name) => Builders.TryRemove(name, out _);

    public static bool IsRegistered(string name) => Builders.ContainsKey(name);

    internal static Action<SceneBuilder> Get(string name) =>
        Builders.TryGetValue(name, out var builder)
            ? builder
            : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
}
