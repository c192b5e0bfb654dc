using Varnis.Client;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The window classes the game has: every concrete window of the client, each opened through the registry by its
/// class. A window is named by its class, and where two classes share a name, by the last part of its namespace too
/// ("BuildingMenu.HallMenu" beside "BuildingUpMenu.HallMenu").
/// </summary>
public static class RegisteredWindows
{
    private static readonly Type[] Classes =
    [
        .. typeof(UiBehaviour).Assembly.GetTypes()
            .Where(static type => type is { IsAbstract: false, IsGenericTypeDefinition: false } && type.IsSubclassOf(typeof(UiBehaviour))),
    ];

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, string> Known = new();

    private static readonly HashSet<string> SharedNames =
        [.. Classes.GroupBy(static type => type.Name).Where(static g => g.Count() > 1).Select(static g => g.Key)];

    public static IReadOnlyList<string> Names { get; } = [.. Classes.Select(NameOf).Order(StringComparer.Ordinal)];

    public static string NameOf(Type type) =>
        Known.GetOrAdd(type, static t => SharedNames.Contains(t.Name) ? t.Namespace![(t.Namespace!.LastIndexOf('.') + 1)..] + "." + t.Name : t.Name);
}
