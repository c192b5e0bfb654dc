namespace Varnis.Client;

/// <summary>The resource site on a tile, looked up at every call.</summary>
public sealed class TileTreasureCenter(Tile owner)
{
    public Treasure? Active => GameManager.Required.Managers.TreasureManager.FindByHex(owner.Hex);

    public bool TileOnTreasure => Active is not null;
}
