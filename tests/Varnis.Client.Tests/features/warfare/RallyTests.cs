using Varnis.Client.Tests.Features.Marches;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Marches.MarchesHost;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.Tests.Features.Warfare;

/// <summary>A rally's caps and recruitment time, against marches held locally: the leader's (1) and joined ones (2 to 5).</summary>
public sealed class RallyTests : IDisposable
{
    private readonly MarchesHost _host = new();

    public RallyTests() => _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = 5 }]);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_rally_is_full_when_its_joiners_and_its_leader_reach_the_most_marches_it_takes(int joined, bool full) =>
        Assert.Equal(full, Rally(RallyType.UserAttack, [.. Enumerable.Range(2, joined).Select(static id => (long)id)]).IsMaxAssembleSquad);

    [Theory]
    [InlineData(RallyType.UserAttack, 400, false)]
    [InlineData(RallyType.UserAttack, 401, true)]
    [InlineData(RallyType.StrongholdAttack, 401, true)]
    [InlineData(RallyType.AllianceBuildingAttack, 5000, false)]
    public void A_joiner_may_fill_a_castle_or_stronghold_rallys_troop_cap_exactly_and_never_pass_it(RallyType type, long troops, bool overflow)
    {
        // 600 troops gathered: 250 in the leader's march, 350 in a joiner's; a march not held locally counts nothing.
        Troops(1, 250);
        Troops(2, 350);
        var rally = Rally(type, [2, 99]);

        Assert.Equal((600L, 400L), (rally.TotalJoinedTroopCount, rally.RallyMarchLimit));
        Assert.Equal(overflow, rally.IsOverflowAssembleTroop(troops));
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(-1, false, true)]
    public void Recruitment_ends_when_no_time_is_left(int secondsLeft, bool progressing, bool ended)
    {
        var rally = Rally(RallyType.UserAttack, [], expiresIn: secondsLeft);

        Assert.Equal((progressing, ended), (rally.Progressing, rally.RecruitmentEnd));
    }

    private Rally Rally(RallyType type, long[] joined, double expiresIn = 300)
    {
        _host.Managers.RallyManager.Upsert([new RallyDataRecord
        {
            InstanceId = 30,
            Type = type,
            UserInstanceId = Me,
            HeroSquadInstanceId = 1,
            JoinedHeroSquadInstanceIds = joined,
            AssembleSquadCountMax = 5,
            AssembleTroopCountMax = 1000,
            StartTime = _host.Now,
            ExpiredTime = _host.Now.AddSeconds(expiresIn),
        }]);
        return _host.Managers.RallyManager.FindByInstanceId(30)!;
    }

    private void Troops(long march, long count)
    {
        _host.March(Record(march, march == 1 ? P.RallyCastleBattle : P.RallyCastleJoin));
        _host.Managers.DivisionManager.Upsert([new DivisionDataRecord
        {
            InstanceId = 100 + march,
            UserInstanceId = Me,
            OwnerType = DivisionOwnerType.HeroSquad,
            OwnerInstanceId = march,
            CurrentOwnerInstanceId = march,
            Troops = [new DivisionTroop { DataKey = 1, Count = count }],
        }]);
    }
}
