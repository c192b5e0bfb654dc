namespace Varnis.Client;

/// <summary>A rampart's towers, and the news that their holders changed.</summary>
public sealed class RampartRampartTowerCenter(Rampart owner)
{
    public event Action<Rampart>? OnOccupyingStateUpdated;

    // A castle, outpost or rampart is also made on its own, with no root object (the map's selection tests): its links
    // to other records then read as none.
    public IEnumerable<RampartTower> All => GameManager.Instance?.Managers.RampartTowerManager.FindAllByRampart(owner.Record.InstanceId) ?? [];

    public void UpdateOccupyingState(IEnumerable<RampartTower> towers) => OnOccupyingStateUpdated?.Invoke(owner);
}
