using System.Reflection;
using Engine.Objects;

namespace Engine.UI.Catalogue;

/// <summary>The catalogue's entries, found by their <see cref="CatalogueEntryAttribute"/> in the assemblies given.</summary>
public static class CatalogueEntries
{
    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    private static readonly Assembly EngineAssembly = typeof(CatalogueEntries).Assembly;

    /// <summary>
    /// The entries of the engine, of <paramref name="root"/> (an application) and of every assembly it refers to that
    /// builds on the engine.
    /// </summary>
    public static IReadOnlyList<CatalogueScene> FindFrom(Assembly root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var engineName = EngineAssembly.GetName().Name;
        var assemblies = new List<Assembly> { EngineAssembly, root };
        foreach (var reference in root.GetReferencedAssemblies())
        {
            var assembly = Assembly.Load(reference);
            if (Array.Exists(assembly.GetReferencedAssemblies(), r => r.Name == engineName))
            {
                assemblies.Add(assembly);
            }
        }

        return Find(assemblies);
    }

    /// <summary>
    /// Every entry of the assemblies, in order. A marked method of the wrong shape, or two entries of one name, is a
    /// fault of the code and throws.
    /// </summary>
    public static IReadOnlyList<CatalogueScene> Find(IEnumerable<Assembly> assemblies)
    {
        ArgumentNullException.ThrowIfNull(assemblies);
        var found = new List<(int Order, CatalogueScene Scene)>();
        foreach (var assembly in assemblies.Distinct())
        {
            foreach (var type in assembly.GetTypes())
            {
                foreach (var method in type.GetMethods(AnyMethod))
                {
                    if (method.GetCustomAttribute<CatalogueEntryAttribute>() is { } entry)
                    {
                        found.Add((entry.Order, new CatalogueScene(entry.Name, Bind(method), entry.ShowsWorld)));
                    }
                }
            }
        }

        found.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : string.CompareOrdinal(a.Scene.Name, b.Scene.Name));
        var scenes = found.ConvertAll(static f => f.Scene);
        var twice = scenes.GroupBy(static s => s.Name, StringComparer.OrdinalIgnoreCase).FirstOrDefault(static g => g.Count() > 1);
        return twice is null ? scenes : throw new InvalidOperationException($"Two catalogue entries are named \"{twice.Key}\".");
    }

    private static Func<RectTransform, SceneObject> Bind(MethodInfo method)
    {
        var parameters = method.GetParameters();
        if (!method.IsStatic || method.ReturnType != typeof(SceneObject) || parameters.Length != 1 || parameters[0].ParameterType != typeof(RectTransform))
        {
            throw new InvalidOperationException(
                $"The catalogue entry {method.DeclaringType?.FullName}.{method.Name} must be a static method that takes the area (a RectTransform) and returns the scene's root.");
        }

        return method.CreateDelegate<Func<RectTransform, SceneObject>>();
    }
}
