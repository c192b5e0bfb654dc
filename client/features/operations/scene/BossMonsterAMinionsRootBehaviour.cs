using Core;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the world bosses' minions.</summary>
public sealed class BossMonsterAMinionsRootBehaviour : NearSitesRootBehaviour<BossMonsterAMinion, BossMonsterAMinionBehaviour>
{
    protected override ListView<BossMonsterAMinion> Entities => GameManager.Required.Managers.BossMonsterAMinionManager.All;

    // A free view holding the minion's model keeps it.
    protected override Func<BossMonsterAMinion, string> KindOf { get; } = static minion => minion.Data?.PrefabPath ?? string.Empty;

    protected override Func<BossMonsterAMinionBehaviour, string?> ShownKind { get; } = static view => view.ModelPath;

    protected override Hex HexOf(BossMonsterAMinion entity) => entity.Hex;

    protected override void Bind(BossMonsterAMinion entity, BossMonsterAMinionBehaviour behaviour) => behaviour.Initialize(entity, Logger.Reporter);

    protected override void Release(BossMonsterAMinionBehaviour behaviour) => behaviour.Release();

    protected override void Announce(IReadOnlyList<BossMonsterAMinionBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<BossMonsterAMinionBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);

    protected override void Restore(BossMonsterAMinion entity)
    {
        if (ReferenceEquals(KingdomObjectSelectionHelper.LastSelectedBossMonsterAMinion, entity))
        {
            entity.Select();
        }

        if (ReferenceEquals(KingdomObjectSelectionHelper.LastFocusedBossMonsterAMinion, entity))
        {
            entity.Focus();
        }
    }

    protected override void Follow(bool follow)
    {
        var manager = GameManager.Required.Managers.BossMonsterAMinionManager;

        manager.OnRemove -= OnManagerRemove;
        manager.OnUpsert -= OnManagerUpsert;
        if (follow)
        {
            manager.OnRemove += OnManagerRemove;
            manager.OnUpsert += OnManagerUpsert;
        }
    }
}
