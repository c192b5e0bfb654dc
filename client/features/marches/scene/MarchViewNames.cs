namespace Varnis.Client;

/// <summary>
/// The names march views take from their marches' owners, made once per owner: a pooled view is renamed at every bind,
/// and a name joined anew each time was a young text held by an old view, one more pointer from an old object to a
/// young one for every young collection to scan, a thousand times a crowd.
/// </summary>
internal static class MarchViewNames
{
    public const string Unknown = "UnknownUser";
    private const string Suffix = ":HeroSquad";

    /// <summary>How many owners' names are kept; past it the keeping starts again.</summary>
    public const int Limit = 1024;

    // Per thread, as views are named on their game's main thread.
    [ThreadStatic]
    private static Dictionary<string, string>? t_names;

    /// <summary>The owner's nickname followed by ":HeroSquad"; "UnknownUser" stands for a missing or empty one.</summary>
    public static string Of(string? owner)
    {
        var key = string.IsNullOrEmpty(owner) ? Unknown : owner;
        var names = t_names ??= new(StringComparer.Ordinal);
        if (!names.TryGetValue(key, out var name))
        {
            if (names.Count == Limit)
            {
                names.Clear();
            }

            name = key + Suffix;
            names.Add(key, name);
        }

        return name;
    }
}
