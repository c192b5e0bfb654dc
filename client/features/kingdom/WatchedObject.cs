namespace Varnis.Client;

/// <summary>
/// The object a view's selection and focus listeners watch, held once for both. A pooled view is bound to new objects
/// long after it was made, so the place that keeps the new object is a pointer from an old object to a young one,
/// which every young collection scans card by card. Places made one after the other keep their objects side by side
/// in one shared array instead of in themselves: a crowd of views bound at once then dirties a few cards of that
/// array, not one card per view.
/// </summary>
public sealed class WatchedObject
{
    /// <summary>How many places share one array: 64 references fill two cards.</summary>
    public const int PlacesPerShelf = 64;

    // Per thread, so that making a place takes no lock; views are made on their game's main thread. A full shelf is
    // kept only by its places, and goes with the last of them.
    [ThreadStatic]
    private static object?[]? t_shelf;

    [ThreadStatic]
    private static int t_taken;

    private readonly object?[] _shelf;
    private readonly int _index;

    public WatchedObject()
    {
        if (t_shelf is null || t_taken == PlacesPerShelf)
        {
            t_shelf = new object?[PlacesPerShelf];
            t_taken = 0;
        }

        _shelf = t_shelf;
        _index = t_taken++;
    }

    public object? Value { get => _shelf[_index]; set => _shelf[_index] = value; }
}
