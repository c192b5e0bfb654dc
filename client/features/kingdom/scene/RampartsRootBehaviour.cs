using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the ramparts.</summary>
public sealed class RampartsRootBehaviour : NearSitesRootBehaviour<Rampart, RampartBehaviour>
{
    protected override ListView<Rampart> Entities => GameManager.Required.Managers.RampartManager.All;

    protected override Hex HexOf(Rampart entity) => entity.Hex;

    protected override void Bind(Rampart entity, RampartBehaviour behaviour) => behaviour.Initialize(entity, Logger.Reporter);

    protected override void Release(RampartBehaviour behaviour) => behaviour.Release();

    protected override void Announce(IReadOnlyList<RampartBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<RampartBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);

    protected override void Restore(Rampart entity)
    {
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedRampart, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedRampart, entity))
        {
            entity.Focus();
        }
    }

    protected override void Follow(bool follow)
    {
        var manager = GameManager.Required.Managers.RampartManager;

        manager.OnRemove -= OnManagerRemove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }
}
