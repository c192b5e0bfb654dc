namespace Varnis.Client;

/// <summary>
/// Lists lent for the length of one call and given back empty; a call made from inside another takes a list of its
/// own. Kept per thread, since tests run several games side by side.
/// </summary>
internal static class ScratchLists<T>
{
    [ThreadStatic]
    private static Stack<List<T>>? _free;

    public static List<T> Rent() => _free is { Count: > 0 } free ? free.Pop() : [];

    public static void Return(List<T> list)
    {
        list.Clear();
        (_free ??= new Stack<List<T>>()).Push(list);
    }
}
