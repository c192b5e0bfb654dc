using System.Collections.Concurrent;
using System.Reflection;

namespace Core;

/// <summary>Property lists with a per-type cache, shallow property copies and instance creation.</summary>
public static class ReflectionHelper
{
    public static PropertyInfo[] GetProperties(Type type) => PropertiesStore.GetProperties(type);

    public static PropertyInfo[] GetProperties(Type type, BindingFlags bindingFlags) => PropertiesStore.GetProperties(type, bindingFlags);

    /// <summary>Copies every public instance property that T declares itself; references are shared. A property without a setter fails.</summary>
    public static void SwallowPropertyCopy<T>(T target, T source)
    {
        foreach (var property in typeof(T).GetProperties(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            property.SetValue(target, property.GetValue(source));
        }
    }

    public static object CreateObject(Type type) => Activator.CreateInstance(type)!;

    public static object CreateObject(Type type, int length) => Activator.CreateInstance(type, length)!;

    /// <summary>The first attribute of the type, inherited ones included, whose exact type is T.</summary>
    public static T? GetAttribute<T>(Type type)
        where T : Attribute =>
        (T?)type.GetCustomAttributes(true).FirstOrDefault(a => a.GetType() == typeof(T));

    public static class PropertiesStore
    {
        private static readonly ConcurrentDictionary<Type, PropertyInfo[]> _properties = new();

        public static PropertyInfo[] GetProperties(Type type) =>
            GetProperties(type, BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static);

        public static PropertyInfo[] GetProperties<T>(BindingFlags bindingFlags) => GetProperties(typeof(T), bindingFlags);

        /// <summary>
        /// The properties of the type and of each base type below the root, level by level. The cache is
        /// keyed by the type alone: the flags of a type's first request fix its list.
        /// </summary>
        public static PropertyInfo[] GetProperties(Type type, BindingFlags bindingFlags)
        {
            if (_properties.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var properties = new List<PropertyInfo>();
            for (var cursor = type; cursor is not null && cursor != typeof(object); cursor = cursor.BaseType)
            {
                properties.AddRange(cursor.GetProperties(bindingFlags));
            }

            var built = properties.ToArray();
            _properties.TryAdd(type, built);
            return built;
        }
    }
}
