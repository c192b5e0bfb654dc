/*
 * Exercises world bosses, their minions and their parties on an unseeded server with a manual
 * clock. Requests go through Exchange, and the asserts read both the replies and the live
 * Server.World. An attack's reply shows just the departing march, so a test must advance the clock
 * past the arrival and poll UpdatingGameData to get the battle, the reward and the new march
 * state. The placement tests send no packets and look at the map directly. FreeMinion supplies a
 * target nobody holds.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>The stand-in world's bosses, minions and parties as the sample player meets them, on the server's clock.</summary>
public sealed class WorldBossAnswerTests : ServerSession
{

    private readonly ManualTimeProvider _clock = new(Start);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock };

    /// <summary>
    /// Read afresh at each use, so a difference such as StateChangeEndTime - Now is the time still
    /// left after earlier advances.
    /// </summary>
    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    [Fact]
    public async Task Three_bosses_stand_near_the_castle_with_one_to_four_minions_one_held_by_another_and_charge_every_3_minutes()
    {
        var nearest = await Exchange(new NearestBossMonsterAGet());

        var boss = Assert.Single(nearest.BossMonsterADataRecords);
        Assert.Equal(Start.UtcDateTime.AddMinutes(3), boss.ExplosionTime);
        // Sorting makes the check independent of which boss has how many minions. The counts add
        // up to seven minions, and the next line finds exactly one of them held.
        Assert.Equal(new[] { 1, 2, 4 }, Server.World.Bosses.All.Select(b => Server.World.Bosses.MinionsOf(b.InstanceId).Count).Order());
        Assert.Single(Server.World.Bosses.All.SelectMany(b => Server.World.Bosses.MinionsOf(b.InstanceId)), static m => m.Record.HeroSquadInstanceId != 0);

        _clock.Advance(TimeSpan.FromMinutes(4));
        var later = await Exchange(new NearestBossMonsterAGet());

        // The next charge is counted from the scheduled explosion, not from the moment of looking:
        // looked at in minute 4, the explosion due at 3 moves to 3 + 3 = 6, not to 7.
        Assert.Equal(Start.UtcDateTime.AddMinutes(6), Assert.Single(later.BossMonsterADataRecords).ExplosionTime);
    }

    [Fact]
    public void Each_boss_stands_on_free_ground_and_each_minion_stands_where_the_client_looks_for_its_boss_from_it()
    {
        var bosses = Server.World.Bosses;
        // Bosses and minions are left out because they stand on the very ground being checked and
        // would make the test fail on themselves.
        var others = Server.World.Map.Sites.Where(site => site.Family is not (MapFamilies.BossMonsterA or MapFamilies.BossMonsterAMinion)).ToList();

        Assert.Equal(3, bosses.All.Count);
        Assert.All(bosses.All, boss =>
        {
            var domain = boss.Hex.GetBossMonsterADomainHices().ToHashSet();
            Assert.DoesNotContain(others, site => domain.Contains(site.Hex));
            // The lookup runs backwards, from the minion's tile and data key to its boss's tile. A
            // minion put where a different key belongs would therefore point to the wrong tile,
            // even if it stood close to its boss.
            Assert.All(bosses.MinionsOf(boss.InstanceId), minion => Assert.Equal(boss.Hex, minion.Hex.GetBossMonsterA(new BossMonsterAMinionData { Key = minion.Record.DataKey })));
        });
    }

    [Fact]
    public void Ground_taken_near_the_planned_anchor_moves_a_boss_to_the_nearest_free_ground()
    {
        var map = Server.World.Map;
        var planned = new Hex(300, 300);
        // The treasure lies exactly on the planned tile, so a boss anchored there would cover it
        // and another anchor has to be found.
        var blocked = new StandInServer.RecordSite<TreasureDataRecord>(MapFamilies.Treasure, 9_900_001, new TreasureDataRecord { InstanceId = 9_900_001, Hex = planned }, planned);
        map.Add(blocked);

        var anchor = StandInServer.SampleWorldBosses.FreeAnchor(map, planned);

        Assert.NotNull(anchor);
        Assert.DoesNotContain(planned, anchor.Value.GetBossMonsterADomainHices());
        // Distance is the larger of the two axis differences, so an anchor at (304, 298) would be
        // 4 away. The lower bound of 1 says the boss did move, the upper bound of 7 that it stayed
        // near its plan.
        Assert.InRange(Math.Max(Math.Abs(anchor.Value.X - planned.X), Math.Abs(anchor.Value.Y - planned.Y)), 1, 7);
        // When no anchor can be found around the plan, the result is null rather than some distant
        // tile, so a caller has to handle a missing anchor.
        Assert.Null(StandInServer.SampleWorldBosses.FreeAnchor(map, new Hex(-100, -100)));
    }

    [Fact]
    public async Task A_won_minion_attack_occupies_the_minion_and_an_undeploy_of_that_march_frees_it()
    {
        // Kept in a local because FreeMinion searches anew at each call and would pass over this
        // minion once the march holds it.
        var minion = FreeMinion();

        var sent = await Exchange(new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(150) });
        Assert.False(sent.Error, sent.Result);
        var march = Assert.Single(sent.SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.BossMonsterAMinionBattle, minion.Hex), (march.HeroSquadPurpose, march.TargetEventHex));

        // One second past the arrival, so the poll that follows finds the march at its target and
        // the fight settled.
        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var fought = await Exchange(new UpdatingGameData());

        Assert.Equal(BattleResultType.Win, Assert.Single(fought.BattleResultDataRecords).Result);
        Assert.Equal(march.InstanceId, minion.Record.HeroSquadInstanceId);
        var reward = Assert.Single(fought.RewardDataRecords, static r => r.Reason == RewardReasonType.BossMonsterAMinion);
        Assert.Equal(minion.InstanceId, reward.CauseInstanceId);
        Assert.NotEmpty(reward.Results ?? []);
        Assert.Equal(HeroSquadStateType.Deploying, Assert.Single(fought.SquadDataRecords).HeroSquadState);

        var again = await Exchange(new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(10) });
        // The minion now belongs to the sender's own march, so a second attack on it is refused.
        Assert.Equal((true, "OwnTarget"), (again.Error, again.Result));

        var undeployed = await Exchange(new SquadWorldBossMonsterAMinionUndeploy { HeroSquadInstanceId = march.InstanceId });
        Assert.False(undeployed.Error);
        // The place is free as soon as the undeploy is answered; the clock has not moved, so this
        // does not wait for the march to get home.
        Assert.Equal(0, minion.Record.HeroSquadInstanceId);
    }

    [Fact]
    public async Task A_boss_acting_at_its_explosion_rewards_the_sender_for_each_minion_its_marches_hold_once_for_the_holding()
    {
        var minion = FreeMinion();
        var boss = Server.World.Bosses.Boss(minion.Record.BossMonsterAInstanceId)!;
        var march = Assert.Single((await Exchange(new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(150) })).SquadDataRecords);
        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        await Exchange(new UpdatingGameData());
        // Holding the minion pays nothing by itself: the boss has not yet reached its explosion,
        // so no boss reward may have come.
        Assert.Empty(await BossRewardsAfterALook());

        _clock.Advance(boss.Record.ExplosionTime - Now + TimeSpan.FromSeconds(1));
        var acted = await BossRewardsAfterALook();
        // A whole further cycle passes with the same march still in place, so the boss acts again;
        // the empty result below shows that one holding is rewarded a single time.
        _clock.Advance(StandInServer.SampleWorldBosses.ChargeCycle);
        var again = await BossRewardsAfterALook();

        var reward = Assert.Single(acted);
        Assert.Equal(boss.InstanceId, reward.CauseInstanceId);
        Assert.NotEmpty(reward.Results ?? []);
        Assert.Empty(again);
    }

    // The boss acts when it is looked at past its explosion; what it gave comes with the next update.
    private async Task<RewardDataRecord[]> BossRewardsAfterALook()
    {
        await Exchange(new NearestBossMonsterAGet());
        // A missing reward list counts as no rewards, and the filter keeps out the reward for
        // winning the minion, which can arrive in the same kind of reply.
        return [.. ((await Exchange(new UpdatingGameData())).RewardDataRecords ?? []).Where(static r => r.Reason == RewardReasonType.BossMonsterA)];
    }

    [Theory]
    [InlineData("no minion", "NotExistTarget")]
    [InlineData("another's march", "NotOwned")]
    public async Task A_refused_attack_or_undeploy_changes_nothing(string what, string code)
    {
        // The castle's tile has no minion on it, and OtherHolder is the id that holds the sample's
        // one taken minion, so it names a march that is not the sender's.
        var reply = what == "no minion"
            ? await Exchange(new SquadWorldBossMonsterAMinionAttack { TargetHex = Server.Player.CastleTile, TroopsArgument = Footmen(10) })
            : await Exchange(new SquadWorldBossMonsterAMinionUndeploy { HeroSquadInstanceId = StandInServer.SampleWorldBosses.OtherHolder });

        Assert.Equal((true, code), (reply.Error, reply.Result));
        // The other player's hold exists as an id on the minion, with no march behind it in this
        // list, so the list must be empty if nothing was sent.
        Assert.Empty(Server.World.Marches.All);
        Assert.Equal(StandInServer.SampleWorldBosses.OtherHolder, Server.World.Bosses.All.SelectMany(b => Server.World.Bosses.MinionsOf(b.InstanceId)).Single(m => m.Record.HeroSquadInstanceId != 0).Record.HeroSquadInstanceId);
    }

    [Fact]
    public async Task A_scout_goes_to_a_minion_another_player_holds_and_one_nobody_holds_is_refused_and_sends_nothing()
    {
        // Single depends on the sample world having exactly one held minion; a second one would
        // make this line throw.
        var held = Server.World.Bosses.All.SelectMany(b => Server.World.Bosses.MinionsOf(b.InstanceId)).Single(m => m.Record.HeroSquadInstanceId != 0);

        var refused = await Exchange(new SquadWorldBossMonsterAMinionScout { TargetHex = FreeMinion().Hex });
        Assert.Equal((true, "NotExistTarget"), (refused.Error, refused.Result));
        // Checked before the good scout is sent, so the one march found later must be that
        // scout's.
        Assert.Empty(Server.World.Marches.All);

        var sent = await Exchange(new SquadWorldBossMonsterAMinionScout { TargetHex = held.Hex });

        Assert.False(sent.Error, sent.Result);
        var scout = Assert.Single(Server.World.Marches.All);
        Assert.Equal((SchedulePlayPurposeType.Scout, held.Hex, held.InstanceId), (scout.Purpose, scout.Target, scout.TargetInstanceId));
    }

    [Theory]
    [InlineData("leave", false)]
    [InlineData("start", false)]
    [InlineData("disband", false)]
    [InlineData("ready again", true)]
    public async Task A_ready_seats_the_sender_in_the_bosss_party_which_its_earliest_member_may_start_or_disband(string then, bool refused)
    {
        var boss = Server.World.Bosses.All[0];
        // No party exists for the sender yet, so this ready makes one with the sender as its sole
        // member and therefore its earliest, which is what lets the start and the disband below
        // succeed.
        var ready = await Exchange(new SquadWorldBossMonsterAMinionReady { BossMonsterAInstanceId = boss.InstanceId, TroopsArgument = Footmen(10) });
        var party = Assert.Single(ready.PartyDataRecords);
        Assert.Equal(boss.InstanceId, party.TargetInstanceId);
        Assert.Single(ready.PartyMemberDataRecords);

        MyGameDataReply reply = then switch
        {
            "leave" => await Exchange(new BossMonsterAPartyLeave()),
            "start" => await Exchange(new BossMonsterAPartyStart()),
            "disband" => await Exchange(new BossMonsterAPartyDisband()),
            _ => await Exchange(new SquadWorldBossMonsterAMinionReady { BossMonsterAInstanceId = boss.InstanceId, TroopsArgument = Footmen(10) }),
        };

        Assert.Equal(refused, reply.Error);
        // Being refused and still being seated go together here: a second ready is refused and
        // leaves the seat in place, while leaving, starting and disbanding all end the membership.
        Assert.Equal(refused, Server.World.Bosses.MembershipOf(StandInServer.SamplePlayer.UserInstanceId) is not null);
        if (!refused)
        {
            Assert.True(Assert.Single(reply.PartyDataRecords).Deleted);
        }
    }

    [Fact]
    public async Task A_start_by_a_member_who_is_not_the_earliest_is_refused_and_changes_nothing()
    {
        var boss = Server.World.Bosses.All[0];
        var ready = await Exchange(new SquadWorldBossMonsterAMinionReady { BossMonsterAInstanceId = boss.InstanceId, TroopsArgument = Footmen(10) });
        var party = Assert.Single(ready.PartyDataRecords);
        // Put straight into the world with a creation time ten seconds before now. The sender
        // joined at the present time, so it is no longer the earliest member.
        Server.World.Bosses.Members.Add(new PartyMemberDataRecord { InstanceId = 1, PartyInstanceId = party.InstanceId, UserInstanceId = 7777, CreateTime = Now.AddSeconds(-10) });

        var start = await Exchange(new BossMonsterAPartyStart());
        var disband = await Exchange(new BossMonsterAPartyDisband());

        Assert.Equal((true, "NotEnoughAuthority", true), (start.Error, start.Result, disband.Error));
        // Both members must still be seated, which shows that neither refused request broke up the
        // party.
        Assert.Equal(2, Server.World.Bosses.MembersOf(party.InstanceId).Count());
    }

    /// <summary>
    /// Takes the first free minion in list order and throws if all are held. Call it before the
    /// attack and keep the result, since the answer changes as minions are taken.
    /// </summary>
    private StandInServer.RecordSite<BossMonsterAMinionDataRecord> FreeMinion() =>
        Server.World.Bosses.All.SelectMany(b => Server.World.Bosses.MinionsOf(b.InstanceId)).First(static m => m.Record.HeroSquadInstanceId == 0);

}
