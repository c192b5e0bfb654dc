/*
 * Compares two ways of finding, for each of a boss's four minions, the party member at its place
 * and the time left on that member's march. Setup fills the managers of a headless game with the
 * boss, minions, party and 2,004 marches, publishes them and keeps what the lookups start from.
 * RowsFrame asks the minion's own squad centre for the march, EveryMarchFrame filters the
 * manager's whole list; both get the member from Holder, so they differ only in the march lookup.
 */
using BenchmarkDotNet.Attributes;
using Engine.Hosting;
using Engine.Objects;
using Varnis.Client;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Bench.Operations;

/// <summary>
/// What the four rows of a world-boss party look up each frame while their members' marches are under way, among
/// 2,000 other marches (half of them minion battles of other players): each place's member and that member's march
/// and remaining time. Beside it the same lookup through every march of the purpose, as the rows did before the
/// marches were indexed. Goal: at most 0.2 ms for the four rows.
/// </summary>
[MemoryDiagnoser]
public class PartyRowLookupBenchmarks
{
    private const int Marches = 2000;
    private const int Places = 4;
    private const long BossId = 1;
    private const long PartyId = 100;
    /// <summary>
    /// Members are users 4001 to 4004; the other marches belong to users 20,000 to 21,999, so none
    /// can be taken for a member's.
    /// </summary>
    private const long FirstMember = 4001;

    private HeadlessHost _host = null!;
    private Managers _managers = null!;
    private BossMonsterAMinion[] _minions = [];
    private BossMonsterA _boss = null!;
    private Party _party = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        new SceneObject("DataManager").AddComponent<DataManager>();
        var managers = _managers = new SceneObject("GameManager").AddComponent<GameManager>().Managers;
        var now = TimeHelper.UtcNow;
        var bossTile = new Hex(300, 300);
        managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = BossId, DataKey = 1, Hex = bossTile, ExpireTime = now.AddDays(1) }]);
        managers.BossMonsterAMinionManager.Upsert([.. Enumerable.Range(0, Places).Select(i => new BossMonsterAMinionDataRecord
        {
            InstanceId = 10 + i,
            BossMonsterAInstanceId = BossId,
            DataKey = 1 + i,
            Hex = bossTile + new Hex(3, i - 2),
        })]);
        managers.PartyManager.Upsert([new PartyDataRecord { InstanceId = PartyId, TargetInstanceId = BossId, Group = PartyGroupType.BossMonsterA }]);
        managers.PartyMemberManager.Upsert([.. Enumerable.Range(0, Places).Select(i => new PartyMemberDataRecord
        {
            InstanceId = 200 + i,
            PartyInstanceId = PartyId,
            UserInstanceId = FirstMember + i,
            CreateTime = now.AddSeconds(i),
        })]);

        // The members' marches come last, so that a walk through every march meets them at the end.
        managers.HeroSquadManager.Upsert([
            .. Enumerable.Range(0, Marches).Select(i => March(
                10_000 + i,
                20_000 + i,
                i % 2 == 0 ? SchedulePlayPurposeType.BossMonsterAMinionBattle : SchedulePlayPurposeType.CastleBattle,
                new Hex(100 + (i % 40), 100 + (i / 40)),
                now)),
            .. Enumerable.Range(0, Places).Select(i => March(5000 + i, FirstMember + i, SchedulePlayPurposeType.BossMonsterAMinionBattle, bossTile + new Hex(3, i - 2), now)),
        ]);
        managers.Shout();
        _boss = managers.BossMonsterAManager.FindByInstanceId(BossId)!;
        _party = managers.PartyManager.FindByInstanceId(PartyId)!;
        // Copied once, so that neither benchmark pays for walking the centre; Holder still asks
        // the centre for each minion's index.
        _minions = [.. _boss.BossMonsterAMinionCenter.All];
        // A lookup that matched nothing would look fast, so both run once before measuring. Zero
        // means that no row found a march; with all four found the total is just under four hours.
        if (RowsFrame() == TimeSpan.Zero || EveryMarchFrame() == TimeSpan.Zero)
        {
            throw new InvalidOperationException("the rows find no march under way");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public TimeSpan RowsFrame()
    {
        var total = TimeSpan.Zero;
        foreach (var minion in _minions)
        {
            if (Holder(minion) is { } member && minion.HeroSquadCenter.MovingOf(member.Record.UserInstanceId) is { } moving)
            {
                total += moving.RemainTime;
            }
        }

        return total;
    }

    [Benchmark(Baseline = true)]
    public TimeSpan EveryMarchFrame()
    {
        var total = TimeSpan.Zero;
        foreach (var minion in _minions)
        {
            // The purpose is tested first, so the 1,000 castle battles among the other marches
            // drop out before the clock is read; the 1,000 minion battles go on to fail at the
            // user test. The scan stops at the first match, and a row without one adds nothing.
            if (Holder(minion) is { } member && _managers.HeroSquadManager.All.FirstOrDefault(march =>
                march.Record.HeroSquadPurpose == SchedulePlayPurposeType.BossMonsterAMinionBattle
                && march.Record.HeroSquadState == HeroSquadStateType.Moving
                && march.Record.StateChangeEndTime > TimeHelper.UtcNow
                && march.Record.UserInstanceId == member.Record.UserInstanceId) is { } moving)
            {
                total += moving.RemainTime;
            }
        }

        return total;
    }

    /// <summary>
    /// Pairs by position: the minion at index 2 of the boss's minions goes to the third member of
    /// the party. With fewer members than minions, the places left over give null.
    /// </summary>
    private PartyMember? Holder(BossMonsterAMinion minion) => _party.PartyMemberCenter.All.ElementAtOrDefault(_boss.BossMonsterAMinionCenter.IndexOf(minion));

    /// <summary>
    /// Under way from now for one hour, from 30 tiles along X. EveryMarchFrame wants an end still
    /// ahead, so the run has to finish within that hour.
    /// </summary>
    private static HeroSquadDataRecord March(long id, long user, SchedulePlayPurposeType purpose, Hex target, DateTime now) => new()
    {
        InstanceId = id,
        UserInstanceId = user,
        HeroSquadPurpose = purpose,
        HeroSquadState = HeroSquadStateType.Moving,
        LastHex = target + new Hex(30, 0),
        TargetEventHex = target,
        StateChangeStartTime = now,
        StateChangeEndTime = now.AddHours(1),
    };
}
