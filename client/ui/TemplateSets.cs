using System.Reflection;
using Core;
using Engine.Templates;
using Varnis.Client.UI;

namespace Varnis.Client;

/// <summary>
/// The client's template sets, found by <see cref="TemplateSetAttribute"/>. Registering again replaces each template
/// with the same one; a path that two sets register is a fault of the code and throws on the first registration.
/// </summary>
public static class TemplateSets
{
    private static readonly Lazy<IReadOnlyList<(string Name, Action Register)>> Found = new(() => Find(typeof(TemplateSets).Assembly));

    private static int _checked;

    /// <summary>Finds the sets now, on any thread, so that the first <see cref="Register"/> does not scan for them.</summary>
    public static void Prepare() => _ = Found.Value;

    public static void Register()
    {
        var sets = Found.Value;
        if (Interlocked.Exchange(ref _checked, 1) == 0)
        {
            CheckPathsOnce(sets);
            return;
        }

        foreach (var (_, register) in sets)
        {
            register();
        }
    }

    /// <summary>The marked classes of <paramref name="assembly"/> in the order of their full names.</summary>
    public static IReadOnlyList<(string Name, Action Register)> Find(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var sets = new List<(string Name, Action Register)>();
        foreach (var type in MetadataTypes.Marked(assembly, typeof(TemplateSetAttribute)))
        {
            var method = type.GetMethod("Register", BindingFlags.Public | BindingFlags.Static, Type.EmptyTypes);
            if (method is null || method.ReturnType != typeof(void))
            {
                throw new InvalidOperationException(
                    $"The template set {type.FullName} must have a public static void Register().");
            }

            sets.Add((type.FullName!, method.CreateDelegate<Action>()));
        }

        sets.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return sets;
    }

    /// <summary>Registers every set, failing on the first path that a second set registers too.</summary>
    public static void CheckPathsOnce(IEnumerable<(string Name, Action Register)> sets)
    {
        var owners = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (name, register) in sets)
        {
            foreach (var path in TemplateRegistry.RecordPaths(register).Distinct())
            {
                if (!owners.TryAdd(path, name))
                {
                    throw new InvalidOperationException($"The template \"{path}\" is registered by both {owners[path]} and {name}.");
                }
            }
        }
    }
}
