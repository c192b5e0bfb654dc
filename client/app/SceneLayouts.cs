using System.Reflection;
using Core;
using Engine.Scenes;

namespace Varnis.Client;

/// <summary>
/// The engine scenes of the game by name, found by <see cref="SceneLayoutAttribute"/>: the start-up scene "login",
/// "kingdom", and one scene per sub-scene with its roots and camera. Two layouts of one name, or a marked class without
/// its method, are faults of the code and throw.
/// </summary>
public static class SceneLayouts
{
    public const string Login = "login";
    public const string Kingdom = "kingdom";

    private static readonly Lazy<IReadOnlyList<(string Name, Action<SceneBuilder> Lay)>> Found = new(() => Find(typeof(SceneLayouts).Assembly));

    /// <summary>Finds the layouts now, on any thread, so that the first <see cref="Register"/> does not scan for them.</summary>
    public static void Prepare() => _ = Found.Value;

    public static void Register()
    {
        foreach (var (name, lay) in Found.Value)
        {
            SceneRegistry.Register(name, lay);
        }
    }

    public static IReadOnlyList<(string Name, Action<SceneBuilder> Lay)> Find(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        var layouts = new List<(string Name, Action<SceneBuilder> Lay)>();
        foreach (var type in MetadataTypes.Marked(assembly, typeof(SceneLayoutAttribute)))
        {
            var layout = type.GetCustomAttribute<SceneLayoutAttribute>()!;

            var method = type.GetMethod("Lay", BindingFlags.Public | BindingFlags.Static, [typeof(SceneBuilder)]);
            if (method is null || method.ReturnType != typeof(void))
            {
                throw new InvalidOperationException($"The scene layout {type.FullName} must have a public static void Lay(SceneBuilder).");
            }

            if (layouts.Exists(l => l.Name == layout.Name))
            {
                throw new InvalidOperationException($"Two scene layouts are named \"{layout.Name}\".");
            }

            layouts.Add((layout.Name, method.CreateDelegate<Action<SceneBuilder>>()));
        }

        layouts.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
        return layouts;
    }
}
