namespace Varnis.Client;

/// <summary>A rampart's towers, and the news that their holders changed.</summary>
public sealed class RampartRampartTowerCenter(Rampart owner)
{
    public event Action<Rampart>? OnOccupyingStateUpdated;

    public IEnumerable<RampartTower> All => GameManager.Required.Managers.RampartTowerManager.FindAllByRampart(owner.Record.InstanceId) ?? [];

    public void UpdateOccupyingState(IEnumerable<RampartTower> towers) => OnOccupyingStateUpdated?.Invoke(owner);
}
