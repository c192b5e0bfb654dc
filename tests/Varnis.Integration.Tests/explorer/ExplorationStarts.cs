using System.Reflection;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The explorer's starts: each public, parameterless factory of <see cref="Exploration"/> (its world, its way in, its
/// depth) is one, found here, so that a start is added by declaring its factory in a file of its own and nothing else.
/// </summary>
public static class ExplorationStarts
{
    private static readonly IReadOnlyDictionary<string, Func<Task<Exploration>>> Factories = typeof(Exploration)
        .GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        .Where(static method => method.ReturnType == typeof(Task<Exploration>) && method.GetParameters().Length == 0)
        .ToDictionary(static method => method.Name, static method => method.CreateDelegate<Func<Task<Exploration>>>(), StringComparer.Ordinal);

    /// <summary>Every start, by its factory's name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Factories.Keys.Order(StringComparer.Ordinal)];

    /// <summary>Every start, a test case each.</summary>
    public static TheoryData<string> Each => [.. Names];

    /// <summary>Starts the exploration of that name in its own game.</summary>
    public static Task<Exploration> Begin(string name) => Factories[name]();
}
