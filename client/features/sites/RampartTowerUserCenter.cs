namespace Varnis.Client;

/// <summary>The player holding a tower, when one does.</summary>
public sealed class RampartTowerUserCenter(RampartTower owner)
{
    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public User? Active => owner.Record.OccupiedUserInstanceId == 0 ? null : GameManager.Instance?.Managers.UserManager.FindByInstanceId(owner.Record.OccupiedUserInstanceId);
}
