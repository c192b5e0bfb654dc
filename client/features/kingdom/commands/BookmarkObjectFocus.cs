/*
 * Resolves a bookmarked tile to one selection within a single call. OnStart checks the argument
 * and hands the tile to Focus, which probes the grid index type by type until one lookup hits. The
 * command ends OK even when only the bare tile was selected, and cancels only when argument 0 is
 * not a tile.
 */
namespace Varnis.Client;

/// <summary>Brings the camera to a bookmarked tile and selects the first kind of object standing on it, else the tile.</summary>
/// <remarks>Argument 0: the tile.</remarks>
public sealed class BookmarkObjectFocus : Command
{
    protected override void OnStart()
    {
        if (Arguments is not [Tile tile, ..])
        {
            Cancel();
            return;
        }

        Focus(tile);
        Ok();
    }

    /// <summary>Alliance building, castle, monster, outpost, rampart, rampart tower, stronghold, resource site, in that order.</summary>
    public static void Focus(Tile tile)
    {
        // Guards direct callers; OnStart cannot pass null, as its type pattern rejects it.
        ArgumentNullException.ThrowIfNull(tile);
        var hex = tile.Hex;
        // Operand order is the priority, since || stops at the first true: with a castle and a
        // resource site both indexed here, Try<Castle> returns true and Treasure is not looked up.
        _ = Try<AllianceBuilding>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<Castle>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<MonsterSquad>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<Outpost>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<Rampart>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<RampartTower>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<Stronghold>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Try<Treasure>(hex, KingdomObjectSelectionHelper.FocusTo, KingdomObjectSelectionHelper.Select)
            || Select(tile);
    }

    /// <summary>
    /// The helpers come in as delegates so that they bind at the call, where T is a concrete type.
    /// </summary>
    private static bool Try<T>(Shared.HexLibrary.Hex hex, Action<T?> focus, Action<T?> select)
        where T : class
    {
        if (GridIndexer.Find<T>(hex) is not { } found)
        {
            return false;
        }

        focus(found);
        select(found);
        return true;
    }

    /// <summary>
    /// Returns true only to serve as the chain's last operand.
    /// </summary>
    private static bool Select(Tile tile)
    {
        KingdomObjectSelectionHelper.FocusTo(tile);
        KingdomObjectSelectionHelper.Select(tile);
        return true;
    }
}
