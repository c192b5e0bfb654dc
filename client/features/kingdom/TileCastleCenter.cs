namespace Varnis.Client;

/// <summary>The castle standing on a tile, looked up at every call.</summary>
public sealed class TileCastleCenter(Tile owner)
{
    public Castle? Active => GameManager.Required.Managers.CastleManager.FindByHex(owner.Hex);

    public bool CastleOnTile => Active is not null;
}
