/*
 * Ties minions to the shared root for sites near the camera. The overrides answer what that base
 * asks: which manager holds the minions, which model a minion needs and a view already shows,
 * which tile it stands on, and which one was last selected or focused.
 */
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The world scene's root of the world bosses' minions.</summary>
public sealed class BossMonsterAMinionsRootBehaviour : NearSitesRootBehaviour<BossMonsterAMinion, BossMonsterAMinionDataRecord, BossMonsterAMinionBehaviour>
{
    protected override RecordManager<BossMonsterAMinionDataRecord, BossMonsterAMinion> Manager => GameManager.Required.Managers.BossMonsterAMinionManager;

    // A free view holding the minion's model keeps it.
    protected override Func<BossMonsterAMinion, string> KindOf { get; } = static minion => minion.Data?.PrefabPath ?? string.Empty;

    /// <summary>
    /// Matched against the minion's kind, so both must stay model paths of the same form; a minion
    /// without data has the empty string as its kind.
    /// </summary>
    protected override Func<BossMonsterAMinionBehaviour, string?> ShownKind { get; } = static view => view.ModelPath;

    protected override Hex HexOf(BossMonsterAMinion entity) => entity.Hex;

    protected override BossMonsterAMinion? LastSelected => KingdomObjectSelectionHelper.LastSelectedBossMonsterAMinion;

    protected override BossMonsterAMinion? LastFocused => KingdomObjectSelectionHelper.LastFocusedBossMonsterAMinion;

    /// <summary>
    /// The spread hands the broadcaster a new collection, so refilling the caller's list later
    /// cannot change what was announced.
    /// </summary>
    protected override void Announce(IReadOnlyList<BossMonsterAMinionBehaviour> added) => KingdomBehaviourBroadcaster.Add([.. added]);

    protected override void AnnounceRemoval(IReadOnlyList<BossMonsterAMinionBehaviour> removed) => KingdomBehaviourBroadcaster.Remove([.. removed]);
}
