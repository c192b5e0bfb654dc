using System.Collections.Concurrent;
using System.Reflection;

namespace Varnis.Packets;

/// <summary>
/// The properties of a class that travel: every public instance property, inherited ones
/// included, with a public getter and setter, in wire name order.
/// </summary>
internal static class WireProperties
{
    private static readonly ConcurrentDictionary<Type, PropertyInfo[]> Cache = new();

    public static PropertyInfo[] Of(Type type) => Cache.GetOrAdd(type, Collect);

    private static PropertyInfo[] Collect(Type type)
    {
        var byName = new Dictionary<string, PropertyInfo>(StringComparer.Ordinal);
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (property.GetIndexParameters().Length > 0
                || property.GetMethod is not { IsPublic: true }
                || property.SetMethod is not { IsPublic: true })
            {
                continue;
            }
            // A property hidden by one of the same name in a derived class travels once, as the derived one.
            if (byName.TryGetValue(property.Name, out var known)
                && !property.DeclaringType!.IsSubclassOf(known.DeclaringType!))
            {
                continue;
            }
            byName[property.Name] = property;
        }
        return [.. byName.Values.OrderBy(p => p.Name, WireNameComparer.Instance)];
    }
}
