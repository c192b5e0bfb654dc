namespace Varnis.Client;

/// <summary>The tile a bookmark row marks.</summary>
public sealed class BookmarkRowTileCenter(BookmarkRow owner)
{
    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(owner.Record.Hex);
}
