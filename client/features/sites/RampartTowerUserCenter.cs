namespace Varnis.Client;

/// <summary>The player holding a tower, when one does.</summary>
public sealed class RampartTowerUserCenter(RampartTower owner)
{
    public User? Active => owner.Record.OccupiedUserInstanceId == 0 ? null : GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.OccupiedUserInstanceId);
}
