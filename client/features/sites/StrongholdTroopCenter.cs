using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// A stronghold's troops in the shape the other troop-holding map objects share. A stronghold record carries no troop
/// counts, so the count and the attack power are 0; <see cref="GetTroopPower"/> prices a count of one troop kind.
/// </summary>
public sealed class StrongholdTroopCenter(Stronghold owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(StrongholdTroopCenter)), reporter);

    public long AllTroopCount => 0;

    public long GetCurrentTroopAttackPower => 0;

    /// <summary>The attack power of a count of the first player troop row of the type in table order.</summary>
    public static long GetTroopPower(TroopType type, long troopCount) => MonsterSquadTroopCenter.GetTroopPower(type, troopCount);
}
