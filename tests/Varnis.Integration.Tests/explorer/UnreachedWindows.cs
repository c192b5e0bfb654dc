using System.Reflection;

namespace Varnis.Integration.Tests.Explorer;

/// <summary>
/// The windows of the game that the explorations do not reach, each with the reason, gathered from every feature's
/// list (a method marked <see cref="UnreachedWindowListAttribute"/>). A window reached on one run and not on another
/// (a job that ends a few frames sooner when the machine is busy) stays listed: the test prints it.
/// </summary>
public static class UnreachedWindows
{
    /// <summary>The reason of a window that some runs reach and others not.</summary>
    public const string OnSomeRunsOnly = "reached on most runs but not all: whether the rounds meet it depends on which jobs have ended and which HUD icons and alerts show when they pass (not looked into further)";

    private const BindingFlags AnyMethod = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;

    /// <summary>Every listed window with its reason.</summary>
    public static IReadOnlyDictionary<string, string> Reasons { get; } = Index(Lists(typeof(UnreachedWindows).Assembly));

    /// <summary>The lists of the assembly, each by the name of the class that holds it. A marked method of another shape throws.</summary>
    public static IEnumerable<(string List, IEnumerable<UnreachedGroup> Groups)> Lists(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        foreach (var method in assembly.GetTypes().SelectMany(static type => type.GetMethods(AnyMethod)))
        {
            if (method.GetCustomAttribute<UnreachedWindowListAttribute>() is null)
            {
                continue;
            }

            if (!method.IsStatic || method.GetParameters().Length != 0 || method.ReturnType != typeof(IEnumerable<UnreachedGroup>))
            {
                throw new InvalidOperationException($"The unreached window list {method.DeclaringType?.FullName}.{method.Name} must be a static method without parameters that returns an IEnumerable<UnreachedGroup>.");
            }

            yield return (method.DeclaringType!.Name, (IEnumerable<UnreachedGroup>)method.Invoke(null, null)!);
        }
    }

    /// <summary>The reason of each window of the lists; a window listed twice, in one list or in two, throws.</summary>
    public static Dictionary<string, string> Index(IEnumerable<(string List, IEnumerable<UnreachedGroup> Groups)> lists)
    {
        ArgumentNullException.ThrowIfNull(lists);
        var reasons = new Dictionary<string, string>(StringComparer.Ordinal);
        var listOf = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (list, groups) in lists)
        {
            foreach (var group in groups)
            {
                foreach (var window in group.Windows)
                {
                    if (!listOf.TryAdd(window, list))
                    {
                        throw new InvalidOperationException($"The window {window} is listed as unreached twice: in {listOf[window]} and in {list}.");
                    }

                    reasons.Add(window, group.Reason);
                }
            }
        }

        return reasons;
    }
}
