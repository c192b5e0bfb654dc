using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the rampart towers.</summary>
public sealed class RampartTowersRootBehaviour : NearSitesRootBehaviour<RampartTower, RampartTowerBehaviour>
{
    protected override ListView<RampartTower> Entities => GameManager.Required.Managers.RampartTowerManager.All;

    protected override Hex HexOf(RampartTower entity) => entity.Hex;

    protected override void Bind(RampartTower entity, RampartTowerBehaviour behaviour) => behaviour.Initialize(entity, Logger.Reporter);

    protected override void Release(RampartTowerBehaviour behaviour) => behaviour.Release();

    protected override void Announce(IReadOnlyList<RampartTowerBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<RampartTowerBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);

    protected override void Restore(RampartTower entity)
    {
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedRampartTower, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedRampartTower, entity))
        {
            entity.Focus();
        }
    }

    protected override void Follow(bool follow)
    {
        var manager = GameManager.Required.Managers.RampartTowerManager;

        manager.OnRemove -= OnManagerRemove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }
}
