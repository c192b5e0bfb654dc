/*
 * Checks a rally's limits, recruitment time, joinability, alliance membership, target and
 * verification. The Rally helper stores a record with fixed caps of 5 marches and 1000 troops and
 * with march 1 as leader; Troops stores a march together with its division. Tests combine the two
 * and read the results from the rally, its manager or the player's RallyCenter. Several cases
 * leave marches or users out of the managers on purpose, to show what counts when they are not
 * held.
 */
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

    /// <summary>
    /// Puts the player in alliance 5, which is also the default alliance of the rallies made below.
    /// </summary>
    public RallyTests() => _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = 5 }]);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The leader takes one of the 5 places: 3 joiners make 4 marches and leave room, 4 joiners
    /// make 5. No march is stored in this test, so the joined ids themselves are counted.
    /// </summary>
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
        // March 99 is listed as joined but never stored, which is why the total stays at 600.
        var rally = Rally(type, [2, 99]);

        // The cap of 1000 less the 600 gathered leaves 400, so 400 more still fit and 401 do not.
        // The alliance building rally accepts even 5000, as this check does not limit its kind.
        Assert.Equal((600L, 400L), (rally.TotalJoinedTroopCount, rally.RallyMarchLimit));
        Assert.Equal(overflow, rally.IsOverflowAssembleTroop(troops));
    }

    /// <summary>
    /// Zero seconds left already counts as ended, so the two flags are opposites at the boundary
    /// too.
    /// </summary>
    [Theory]
    [InlineData(1, true, false)]
    [InlineData(0, false, true)]
    [InlineData(-1, false, true)]
    public void Recruitment_ends_when_no_time_is_left(int secondsLeft, bool progressing, bool ended)
    {
        var rally = Rally(RallyType.UserAttack, [], expiresIn: secondsLeft);

        Assert.Equal((progressing, ended), (rally.Progressing, rally.RecruitmentEnd));
    }

    // The leader's march (1) waits to lead a stronghold fight unless staged otherwise; 3 is the player's joined march.
    [Theory]
    [InlineData("open", true)]
    [InlineData("leader's march unknown", false)]
    [InlineData("leader's march on its way", false)]
    [InlineData("the player already joined", false)]
    [InlineData("full", false)]
    [InlineData("troops over the cap", false)]
    public void A_stronghold_rally_is_joinable_while_its_leader_waits_and_it_has_room_for_the_player(string staged, bool joinable)
    {
        // Exactly 1000 troops meet the cap and leave the rally joinable; 1001 pass it.
        Troops(1, staged == "troops over the cap" ? 1001 : 1000);
        // Troops has just stored march 1 as a castle march. This record has the same id and
        // replaces it, so it must come afterwards or the leader would have the wrong purpose.
        var leader = Record(1, P.RallyStrongholdBattle, staged == "leader's march on its way" ? HeroSquadStateType.Moving : HeroSquadStateType.Waiting);
        // A deleted record takes march 1 out of the manager again, while the rally still names it
        // as its leader's march.
        leader.Deleted = staged == "leader's march unknown";
        _host.Managers.HeroSquadManager.Upsert([leader]);

        // March 3 gets no division, so it adds no troops, and just its owner differs between the
        // cases.
        _host.March(Record(3, P.RallyStrongholdJoin, user: staged == "the player already joined" ? Me : Other));
        // Four joined ids and the leader fill the 5 places, though marches 2, 4 and 5 are not
        // stored.
        var rally = Rally(RallyType.StrongholdAttack, staged == "full" ? [2, 3, 4, 5] : [3]);

        Assert.Equal(joinable, rally.Joinable);
    }

    [Fact]
    public void An_alliances_rallies_are_those_whose_known_leader_is_in_it_now_whatever_the_record_says()
    {
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Other, AllianceInstanceId = 6 }]);
        // The records and the users disagree on purpose. Rally 30 says alliance 6 but its leader,
        // the player, is in 5; rally 31 says 5 but its leader is in 6. Each must be listed under
        // its leader's alliance, and rally 32, with an unknown leader, under neither.
        Rally(RallyType.UserAttack, [], id: 30, alliance: 6);
        Rally(RallyType.UserAttack, [], id: 31, leader: Other, alliance: 5);
        Rally(RallyType.UserAttack, [], id: 32, leader: 9999, alliance: 5);

        Assert.Equal([30L], _host.Managers.RallyManager.FindAllByAllianceInstanceId(5).Select(static rally => rally.Record.InstanceId));
        Assert.Equal([31L], _host.Managers.RallyManager.FindAllByAllianceInstanceId(6).Select(static rally => rally.Record.InstanceId));
        Assert.Equal([30L], My.User!.RallyCenter.LeaderMeAll.Select(static rally => rally.Record.InstanceId));
    }

    // The player (7001) leads nothing here; the leader is another player, held or not (9999 is not held).
    [Theory]
    [InlineData(5, 5, true)]
    [InlineData(5, 6, false)]
    [InlineData(0, 0, false)]
    [InlineData(5, 0, false)]
    [InlineData(0, 5, false)]
    public void A_rally_is_an_alliance_members_only_when_the_leader_and_the_player_share_an_alliance(long mine, long leaders, bool member)
    {
        // Replaces the player's alliance from the constructor. An id of 0 stands for no alliance,
        // so two users who both have 0 do not share one.
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = mine }, new UserDataRecord { InstanceId = Other, AllianceInstanceId = leaders }]);
        var rally = Rally(RallyType.UserAttack, [], leader: Other, alliance: leaders);
        // The record names the player's alliance, but user 9999 is not held, so membership cannot
        // be confirmed and must be false.
        Rally(RallyType.UserAttack, [], id: 31, leader: 9999, alliance: mine);

        Assert.Equal(member, rally.AllianceMember);
        Assert.False(_host.Managers.RallyManager.FindByInstanceId(31)!.AllianceMember);
        Assert.Equal(member ? [30L] : [], My.User!.RallyCenter.AllianceAll.Select(static r => r.Record.InstanceId));
    }

    [Theory]
    [InlineData(RallyType.UserAttack, true)]
    [InlineData(RallyType.StrongholdAttack, false)]
    [InlineData(RallyType.AllianceBuildingAttack, false)]
    [InlineData(RallyType.UserReinforcement, false)]
    public void A_rallys_target_is_read_as_its_own_kind(RallyType type, bool valid)
    {
        // The target id 7001 names a held player and nothing else.
        var rally = Rally(type, [], target: Me);

        Assert.Equal(valid, rally.TargetCenter.ValidTarget);
        // The lookup needs both the target id and the type to match. The other kinds carry the
        // same id 7001 and must not be returned as attacks on the player.
        Assert.Equal(type == RallyType.UserAttack ? [rally] : [], _host.Managers.RallyManager.FindByTargetInstanceIdAndType(Me, RallyType.UserAttack));
    }

    [Fact]
    public void A_rally_march_is_verified_with_the_rally_it_leads_and_a_joined_one_alone()
    {
        // March 1 is the one the Rally helper records as leader, and march 2 is passed as joined.
        // The leader's list therefore gains rally 30 after the march itself, while the joiner's
        // holds just its own march.
        var leader = _host.March(Record(1, P.RallyCastleBattle));
        var joiner = _host.March(Record(2, P.RallyCastleJoin));
        Rally(RallyType.UserAttack, [2]);

        Assert.Equal([("HeroSquad", 1L), ("Rally", 30L)], RallySquadVerifyingPacketSend.EntitiesOf(leader));
        Assert.Equal([("HeroSquad", 2L)], RallySquadVerifyingPacketSend.EntitiesOf(joiner));
    }

    /// <summary>
    /// Stores a rally and returns the manager's object for it. March 1 is its leader's march
    /// whoever the leading user is, so a test stages that march by storing id 1. A further rally
    /// needs its own id, or it would replace number 30. The expiry counts from the host's present
    /// time and may be negative.
    /// </summary>
    private Rally Rally(RallyType type, long[] joined, double expiresIn = 300, long id = 30, long leader = Me, long alliance = 5, long target = 0)
    {
        _host.Managers.RallyManager.Upsert([new RallyDataRecord
        {
            InstanceId = id,
            Type = type,
            UserInstanceId = leader,
            AllianceInstanceId = alliance,
            TargetInstanceId = target,
            HeroSquadInstanceId = 1,
            JoinedHeroSquadInstanceIds = joined,
            AssembleSquadCountMax = 5,
            AssembleTroopCountMax = 1000,
            StartTime = _host.Now,
            ExpiredTime = _host.Now.AddSeconds(expiresIn),
        }]);
        return _host.Managers.RallyManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Stores the march and then a division of 100 plus its id, so march 2 has division 102. Both
    /// owner fields point at the march, which ties the troop count to it.
    /// </summary>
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
