using System.Collections.Concurrent;

namespace Engine.Objects;

/// <summary>
/// Reads attributes that describe one class only (a window's layer and template): a subclass that does not state
/// its own gets none from its base, whatever the attribute's inheritance setting. Reading attributes parses metadata
/// and makes new attribute objects on every call, so each class's are read once per process.
/// </summary>
public static class ClassAttributes
{
    private static readonly ConcurrentDictionary<(Type Class, Type Attribute), Attribute[]> Read = new();

    public static T? Own<T>(Type type)
        where T : Attribute => AllOwn<T>(type) is [var first, ..] ? first : null;

    /// <summary>Every attribute of that kind the class itself states, in declaration order.</summary>
    public static IReadOnlyList<T> AllOwn<T>(Type type)
        where T : Attribute
    {
        ArgumentNullException.ThrowIfNull(type);
        return (T[])Read.GetOrAdd((type, typeof(T)), static key => (T[])key.Class.GetCustomAttributes(key.Attribute, inherit: false));
    }
}
