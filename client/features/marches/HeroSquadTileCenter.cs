namespace Varnis.Client;

/// <summary>The kingdom-map tile a march heads for.</summary>
public sealed class HeroSquadTileCenter(HeroSquad owner)
{
    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(owner.Record.TargetEventHex);
}
