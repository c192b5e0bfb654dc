namespace Varnis.Client;

/// <summary>The tile an outpost stands on.</summary>
public sealed class OutpostTileCenter(Outpost owner)
{
    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(owner.Hex);
}
