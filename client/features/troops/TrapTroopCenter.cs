using Varnis.Data;

namespace Varnis.Client;

/// <summary>The trap kind a trap record sets up.</summary>
public sealed class TrapTroopCenter(Trap owner)
{
    /// <summary>The troop table row of the trap being set up; none when not found.</summary>
    public TroopData? ActiveData => DataManager.Instance?.DataCaches.Troop.Find(owner.Record.SetupTrapDataKey);
}
