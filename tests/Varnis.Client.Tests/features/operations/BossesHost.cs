/*
 * Sets the scene for tests of bosses, their minions and the parties gathered against them. The
 * constructor builds a MarchesHost and then imports the boss and minion rows; the static builders
 * make plain records that point at each other by instance id. AddBoss and AddMinion pass such a
 * record to its manager and hand back the model. A built record has no effect until it is
 * upserted, so a test decides which side of a link arrives first.
 */
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>A signed-in client on a fixed clock with one boss row and minion rows 1 to 4, and record builders.</summary>
internal sealed class BossesHost : IDisposable
{
    public const long BossKey = 10;

    public BossesHost()
    {
        // Built before the imports, which dereference DataManager.Instance with no null check.
        Marches = new MarchesHost();
        TableRows.Import(
            DataManager.Instance!.DataCaches.BossMonsterA,
            TableRows.Row<BossMonsterAData>(BossKey, "<DisplayName>boss_name</DisplayName><PrefabPath>world/boss_</PrefabPath>"));
        TableRows.Import(
            DataManager.Instance!.DataCaches.BossMonsterAMinion,
            [.. Enumerable.Range(1, 4).Select(static key => TableRows.Row<BossMonsterAMinionData>(key, string.Empty))]);
    }

    public MarchesHost Marches { get; }

    public Managers Managers => Marches.Managers;

    /// <summary>
    /// The key ties the record to the one imported boss row. Without an explosion time the record
    /// carries DateTime.MinValue.
    /// </summary>
    public static BossMonsterADataRecord Boss(long id, Hex hex, DateTime? explosion = null, bool escaping = false, bool deleted = false) =>
        new() { InstanceId = id, DataKey = BossKey, Hex = hex, ExplosionTime = explosion ?? DateTime.MinValue, Escaping = escaping, Deleted = deleted };

    /// <summary>
    /// Only keys 1 to 4 have an imported row. The boss is named by instance id and need not be held
    /// yet.
    /// </summary>
    public static BossMonsterAMinionDataRecord Minion(long id, long boss, Hex hex, long key = 1, long march = 0, bool deleted = false) =>
        new() { InstanceId = id, BossMonsterAInstanceId = boss, DataKey = key, Hex = hex, HeroSquadInstanceId = march, Deleted = deleted };

    public static PartyDataRecord Party(long id, long boss, bool deleted = false) =>
        new() { InstanceId = id, TargetInstanceId = boss, Group = PartyGroupType.BossMonsterA, Deleted = deleted };

    /// <summary>
    /// Not static like the other builders, because the joining time is counted from the host's
    /// clock.
    /// </summary>
    public PartyMemberDataRecord Member(long id, long party, long user, double joinedSecondsIn, bool deleted = false) =>
        new() { InstanceId = id, PartyInstanceId = party, UserInstanceId = user, CreateTime = Marches.Now.AddSeconds(joinedSecondsIn), Deleted = deleted };

    public BossMonsterA AddBoss(BossMonsterADataRecord record)
    {
        Managers.BossMonsterAManager.Upsert([record]);
        return Managers.BossMonsterAManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>
    /// Looks the minion up by id after the upsert, so the test works on the model the manager
    /// holds.
    /// </summary>
    public BossMonsterAMinion AddMinion(BossMonsterAMinionDataRecord record)
    {
        Managers.BossMonsterAMinionManager.Upsert([record]);
        return Managers.BossMonsterAMinionManager.FindByInstanceId(record.InstanceId)!;
    }

    /// <summary>A minion-battle march of the local player heading for the tile, arriving in the given seconds.</summary>
    public static HeroSquadDataRecord MinionMarch(long id, Hex target, HeroSquadStateType state = HeroSquadStateType.Moving, double seconds = 10)
    {
        var record = MarchesHost.Record(id, SchedulePlayPurposeType.BossMonsterAMinionBattle, state, seconds: seconds);
        record.TargetEventHex = target;
        return record;
    }

    public void Dispose() => Marches.Dispose();
}
