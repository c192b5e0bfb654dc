using Engine.Loop;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>
/// Which map objects stand on a tile: the managers of the map objects register each object at every tile it covers,
/// and lookups by tile read it. Keyed by the tile's index; a tile's list stays when it empties, so <see cref="Has"/>
/// tests the length. Kept per engine instance; the reset of the second login scene forgets every registration.
/// </summary>
public static class GridIndexer
{
    private static readonly InstanceSlot<Dictionary<int, List<object>>> Slot = new(static _ => []);
    private static readonly InstanceEvent<Action<Hex, object>> AddEvent = new();
    private static readonly InstanceEvent<Action<Hex, object, bool>> RemoveEvent = new();

    public static event Action<Hex, object>? OnAdd { add => AddEvent.Add(value); remove => AddEvent.Remove(value); }

    /// <summary>Raised after a removal at a tile that has a list; the flag tells whether objects remain there.</summary>
    public static event Action<Hex, object, bool>? OnRemove { add => RemoveEvent.Add(value); remove => RemoveEvent.Remove(value); }

    /// <summary>Appends the object at the tile (the same object may stand there more than once).</summary>
    public static void Add(Hex hex, object o)
    {
        ArgumentNullException.ThrowIfNull(o);
        var values = Slot.Current;
        if (!values.TryGetValue(hex.Index, out var list))
        {
            values[hex.Index] = list = [];
        }

        list.Add(o);
        AddEvent.Handlers?.Invoke(hex, o);
    }

    /// <summary>Takes the object's first entry off the tile; a tile that never had a list raises nothing.</summary>
    public static void Remove(Hex hex, object o)
    {
        if (!Slot.Current.TryGetValue(hex.Index, out var list))
        {
            return;
        }

        list.Remove(o);
        RemoveEvent.Handlers?.Invoke(hex, o, list.Count > 0);
    }

    public static bool Has(Hex hex) => Slot.Peek()?.GetValueOrDefault(hex.Index) is { Count: > 0 };

    /// <summary>The tile's objects of type <typeparamref name="T"/> in registration order, read from the live list.</summary>
    public static IEnumerable<T> FindAll<T>(Hex hex) => Slot.Peek()?.GetValueOrDefault(hex.Index)?.OfType<T>() ?? [];

    /// <summary>The tile's first object of type <typeparamref name="T"/>; asked every frame for marches' targets, so it makes no query.</summary>
    public static T? Find<T>(Hex hex)
    {
        if (Slot.Peek()?.GetValueOrDefault(hex.Index) is { } list)
        {
            foreach (var o in list)
            {
                if (o is T found)
                {
                    return found;
                }
            }
        }

        return default;
    }

    /// <summary>Forgets every registration, without events.</summary>
    public static void Reset()
    {
        if (EngineInstance.CurrentOrNull is { } instance)
        {
            Slot.Set(instance, []);
        }
    }
}
