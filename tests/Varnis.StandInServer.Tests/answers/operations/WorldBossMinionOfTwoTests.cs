using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Operations;

/// <summary>
/// A world boss minion held by one seeded player's march and attacked or scouted by another, on the server's clock:
/// a holder of the sender's own side is refused, anyone else's is fought for, and the place is freed when its holder's
/// stay runs out.
/// </summary>
public sealed class WorldBossMinionOfTwoTests : SeededPairSession
{
    private RecordSite<BossMonsterAMinionDataRecord> Minion =>
        Server.World.Bosses.MinionsOf(Server.World.Bosses.All[0].InstanceId).Where(static m => m.Record.HeroSquadInstanceId == 0).MinBy(static m => m.Record.DataKey)!;

    [Theory]
    [InlineData(Second, false, null, null)]
    [InlineData(Second, true, "AllianceMember", null)]
    [InlineData(First, false, "OwnTarget", "OwnTarget")]
    public async Task A_minion_held_by_the_senders_own_side_is_refused_and_anyone_elses_is_attacked_and_scouted(string holder, bool allied, string? attackRefusal, string? scoutRefusal)
    {
        if (allied)
        {
            Server.World.Players[1].Alliance = Server.Player.Alliance = (9_100_001, "TST");
        }
        var minion = Minion;
        var held = await Hold(holder, minion, 60);

        var attack = await As(First, new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(10) });
        Assert.Equal((attackRefusal is not null, attackRefusal ?? ""), (attack.Error, attack.Error ? attack.Result : ""));
        var scout = await As(First, new SquadWorldBossMonsterAMinionScout { TargetHex = minion.Hex });
        Assert.Equal((scoutRefusal is not null, scoutRefusal ?? ""), (scout.Error, scout.Error ? scout.Result : ""));

        var sent = (attackRefusal is null ? 1 : 0) + (scoutRefusal is null ? 1 : 0);
        Assert.Equal(1 + sent, Server.World.Marches.All.Count);
        Assert.Equal(held, minion.Record.HeroSquadInstanceId);
    }

    // The loser's way home starts so that the game, holding a returning march at its target for the 7 s return delay,
    // has shown the fight first: its combat (7 s led by a hero, 2 s without) and 5 s more; the leader is the loser's.
    [Theory]
    [InlineData(60, 190, true, 0L, 0)]
    [InlineData(60, 190, true, 9101L, 5)]
    [InlineData(150, 5, false, 0L, 0)]
    [InlineData(150, 5, false, 9101L, 5)]
    public async Task An_attack_on_another_players_minion_fights_the_holding_march_and_the_loser_goes_home(long holding, long attacking, bool attackerWins, long loserLeader, int homeAfterSeconds)
    {
        var minion = Minion;
        var held = await Hold(Second, minion, holding, attackerWins ? loserLeader : 0);

        var sent = await As(First, new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(attacking, attackerWins ? 0 : loserLeader) });
        var attacker = Assert.Single(sent.SquadDataRecords);
        Clock.Advance(attacker.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var fought = await As(First, new UpdatingGameData());
        var heard = await As(Second, new UpdatingGameData());

        Assert.Equal(attackerWins ? BattleResultType.Win : BattleResultType.Lose, Assert.Single(fought.BattleResultDataRecords).Result);
        Assert.Equal(attackerWins ? attacker.InstanceId : held, minion.Record.HeroSquadInstanceId);
        Assert.Equal(attackerWins ? HeroSquadStateType.Deploying : HeroSquadStateType.Returning, Server.World.Marches.Find(attacker.InstanceId)!.State);
        Assert.Equal(attackerWins, fought.RewardDataRecords.Any(static r => r.Reason == RewardReasonType.BossMonsterAMinion));
        var holder = Assert.Single(heard.SquadDataRecords, m => m.InstanceId == held);
        Assert.Equal(attackerWins ? HeroSquadStateType.Returning : HeroSquadStateType.Deploying, holder.HeroSquadState);
        Assert.True(Server.World.Marches.Find(held)!.Troops.Sum(static t => t.Count) < holding, "the holder took no losses");
        var loserHomeFrom = attackerWins ? holder.StateChangeStartTime : Server.World.Marches.Find(attacker.InstanceId)!.LegStart;
        Assert.Equal(attacker.StateChangeEndTime + TimeSpan.FromSeconds(homeAfterSeconds), loserHomeFrom);
    }

    [Fact]
    public async Task A_holder_whose_stay_runs_out_frees_the_minion_as_it_turns_home()
    {
        var minion = Minion;
        var held = await Hold(Second, minion, 60);

        Clock.Advance(StandInServer.Answers.MarchTimeline.OccupationStay);
        await As(Second, new UpdatingGameData());

        Assert.Equal(HeroSquadStateType.Returning, Server.World.Marches.Find(held)!.State);
        Assert.Equal(0, minion.Record.HeroSquadInstanceId);
    }

    // The player's march wins the free minion and holds it; gives the march's id.
    private async Task<long> Hold(string account, RecordSite<BossMonsterAMinionDataRecord> minion, long footmen, long leader = 0)
    {
        var sent = await As(account, new SquadWorldBossMonsterAMinionAttack { TargetHex = minion.Hex, TroopsArgument = Footmen(footmen, leader) });
        var march = Assert.Single(sent.SquadDataRecords);
        Clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        await As(account, new UpdatingGameData());
        Assert.Equal(march.InstanceId, minion.Record.HeroSquadInstanceId);
        return march.InstanceId;
    }


}
