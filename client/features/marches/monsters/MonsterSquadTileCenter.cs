namespace Varnis.Client;

/// <summary>The map tile under a monster squad.</summary>
public sealed class MonsterSquadTileCenter(MonsterSquad owner)
{
    public Tile? Active => GameManager.Required.Managers.TileManager.FindByHex(owner.Record.Hex);
}
