namespace Varnis.Client;

/// <summary>The tile an outpost stands on.</summary>
public sealed class OutpostTileCenter(Outpost owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public Tile? Active => GameManager.Instance?.Managers.TileManager.FindByHex(owner.Hex);
}
