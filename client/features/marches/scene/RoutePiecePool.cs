using Engine.Loop;
using Engine.Objects;

namespace Varnis.Client;

/// <summary>
/// The lines and marks of route lines that were switched off, by template path, waiting under one hidden root for the
/// next route line of that side: a crowd of marches coming into view after another shows the lines the first crowd's
/// views gave back. The root survives scene loads, as the troop unit pools do. At most <see cref="Limit"/> a path.
/// </summary>
public static class RoutePiecePool
{
    /// <summary>A crowd's worth: a route line for each march view of a full map.</summary>
    public const int Limit = 1000;

    private static readonly InstanceSlot<Waiting> Slot = new(static _ => new Waiting());

    /// <summary>Pieces of that template waiting.</summary>
    public static int Count(string path) => Slot.Current.Pieces.GetValueOrDefault(path)?.Count ?? 0;

    /// <summary>A piece made from that template, now the last child of the parent, or none.</summary>
    public static SceneObject? Take(string path, SceneObject parent)
    {
        var waiting = Slot.Current;
        if (waiting.Root is not { IsDestroyed: false } || !waiting.Pieces.TryGetValue(path, out var pieces))
        {
            return null;
        }

        while (pieces.TryPop(out var piece))
        {
            if (!piece.IsDestroyed)
            {
                piece.SetParent(parent, worldPositionStays: false);
                return piece;
            }
        }

        return null;
    }

    /// <summary>Keeps the piece for the next line of its template; false when it cannot wait and stays where it is.</summary>
    public static bool GiveBack(string path, SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.IsDestroyed)
        {
            return false;
        }

        var waiting = Slot.Current;
        if (waiting.Root is not { IsDestroyed: false })
        {
            waiting.Pieces.Clear();
            waiting.Root = new SceneObject(nameof(RoutePiecePool));
            waiting.Root.SetActive(false);
            waiting.Root.KeepAcrossLoads();
        }

        if (!waiting.Pieces.TryGetValue(path, out var pieces))
        {
            pieces = new Stack<SceneObject>();
            waiting.Pieces[path] = pieces;
        }

        if (pieces.Count >= Limit)
        {
            return false;
        }

        piece.SetParent(waiting.Root, worldPositionStays: false);
        pieces.Push(piece);
        return true;
    }

    private sealed class Waiting
    {
        public SceneObject? Root { get; set; }

        public Dictionary<string, Stack<SceneObject>> Pieces { get; } = new(StringComparer.Ordinal);
    }
}
