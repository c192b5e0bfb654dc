/*
 * Ties the shared near-sites root to rampart towers: it names the manager that holds them, the
 * tile each stands on and the selection helper's last selected and focused tower, and passes added
 * and removed behaviours on to the broadcaster.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the rampart towers.</summary>
public sealed class RampartTowersRootBehaviour : NearSitesRootBehaviour<RampartTower, RampartTowerDataRecord, RampartTowerBehaviour>
{
    /// <summary>
    /// Looked up on each read, not cached, so it follows the current game manager.
    /// </summary>
    protected override RecordManager<RampartTowerDataRecord, RampartTower> Manager => GameManager.Required.Managers.RampartTowerManager;

    protected override Hex HexOf(RampartTower entity) => entity.Hex;

    protected override RampartTower? LastSelected => KingdomObjectSelectionHelper.LastSelectedRampartTower;

    protected override RampartTower? LastFocused => KingdomObjectSelectionHelper.LastFocusedRampartTower;

    protected override void Announce(IReadOnlyList<RampartTowerBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<RampartTowerBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);
}
