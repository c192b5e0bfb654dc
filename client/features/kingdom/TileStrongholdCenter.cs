namespace Varnis.Client;

/// <summary>The stronghold on a tile, looked up at every call.</summary>
public sealed class TileStrongholdCenter(Tile owner)
{
    public Stronghold? Active => GameManager.Required.Managers.StrongholdManager.FindByHex(owner.Hex);

    public bool TileOnStronghold => Active is not null;
}
