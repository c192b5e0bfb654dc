namespace Engine.Scenes;

/// <summary>Scenes by name ("login", "scene/kingdom"): C# builders of their root objects. Registering a name again replaces it.</summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<SceneBuilder>> Builders = new(StringComparer.Ordinal);
    private static readonly object Gate = new();

    public static void Register(string name, Action<SceneBuilder> builder)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(builder);
        lock (Gate)
        {
            Builders[name] = builder;
        }
    }

    public static bool Unregister(string name)
    {
        lock (Gate)
        {
            return Builders.Remove(name);
        }
    }

    public static bool IsRegistered(string name)
    {
        lock (Gate)
        {
            return Builders.ContainsKey(name);
        }
    }

    internal static Action<SceneBuilder> Get(string name)
    {
        lock (Gate)
        {
            return Builders.TryGetValue(name, out var builder)
                ? builder
                : throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        }
    }
}
