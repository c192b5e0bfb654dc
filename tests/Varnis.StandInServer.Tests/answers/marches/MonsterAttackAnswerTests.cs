using System.Xml.Serialization;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer.Tests.Fixtures;
using static Varnis.StandInServer.Tests.Fixtures.SampleTroops;

namespace Varnis.StandInServer.Tests.Answers.Marches;

/// <summary>Marches of the sample player against the seeded kingdom's monsters, on the server's clock.</summary>
public sealed class MonsterAttackAnswerTests : ServerSession
{
    private static readonly DateTimeOffset Morning = new(2026, 3, 4, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualTimeProvider _clock = new(Morning);

    protected override StandInServerOptions Options => new() { TimeProvider = _clock, Seed = StandInServerOptions.DemoSeed };

    private DateTime Now => _clock.GetUtcNow().UtcDateTime;

    private Hex Home => Server.Player.CastleTile;

    // The game shows a fight for its combat (the return delay of 7 s with a leading hero, 2 s without) and 5 s more.
    [Theory]
    [InlineData(0L, 7)]
    [InlineData(9101L, 12)]
    public async Task An_attack_takes_the_monsters_action_points_announces_its_battle_fights_it_at_impact_clears_it_when_won_and_comes_home(long leader, int shownSeconds)
    {
        var monster = NearestMonster(level: 1);
        var row = SampleTables.Monster(monster.Record.DataKey)!;
        var cost = row.ActionPointCost;
        var before = ActionPoints();
        var experience = Server.Player.LordState.Exp;

        var troops = Footmen(150);
        troops.HeroInstanceIds = leader == 0 ? [] : [leader];
        troops.LeaderHeroInstanceId = leader;

        var sent = await Exchange(new SquadWorldMonsterSquadVisit { TargetHex = monster.Hex, TroopsArgument = troops });

        var march = Assert.Single(sent.SquadDataRecords);
        Assert.Equal((SchedulePlayPurposeType.MonsterBattle, monster.Hex), (march.HeroSquadPurpose, march.TargetEventHex));
        Assert.Equal(before - cost, Assert.Single(sent.ActionPointDataRecords).ActionPoint);
        Assert.Equal(before - cost, ActionPoints());
        // The battle is known from the start, so that the game can play it at the monster as the march arrives.
        var announced = Assert.Single(sent.BattleDataRecords);
        Assert.Equal((BattleType.Monster, monster.Hex, march.StateChangeEndTime, announced.InstanceId), (announced.BattleType, announced.TargetHex, announced.ImpactTime, march.BattleInstanceId));

        _clock.Advance(march.StateChangeEndTime - Now + TimeSpan.FromSeconds(1));
        var fought = await Exchange(new UpdatingGameData());

        Assert.Equal((BattleType.Monster, announced.InstanceId), (Assert.Single(fought.BattleDataRecords).BattleType, fought.BattleDataRecords.Single().InstanceId));
        var result = Assert.Single(fought.BattleResultDataRecords);
        Assert.Equal((BattleResultType.Win, true), (result.Result, result.IsOffenser));
        // The monster fought rides in the result, as the game reads it to claim a monster's result.
        var foe = (MonsterSquadDataRecord)new XmlSerializer(typeof(MonsterSquadDataRecord)).Deserialize(new StringReader(result.MonsterData!))!;
        Assert.Equal((monster.InstanceId, monster.Record.DataKey), (foe.InstanceId, foe.DataKey));
        // The win gives the lord the monster's experience at once, so that the game can show it over the fight.
        Assert.Equal(experience + row.LordExp, Assert.Single(fought.LordDataRecords).Exp);
        // The beaten monster stands while the fight is shown, as the game plays a fight only while its monster stands
        // (and takes the monster off itself as the fight ends), but it can no longer be fought; then it is cleared.
        Assert.False(monster.Record.Cleared);
        Assert.DoesNotContain(fought.MonsterSquadDataRecords, r => r.InstanceId == monster.InstanceId);
        Assert.Equal("NotExistTarget", (await Exchange(new SquadWorldMonsterSquadVisit { TargetHex = monster.Hex, TroopsArgument = Footmen(10) })).Result);
        var back = Assert.Single(fought.SquadDataRecords);
        Assert.Equal(HeroSquadStateType.Returning, back.HeroSquadState);
        // The game holds a returning march at its target for the return delay from its way's start, and finishes the
        // fight as the march moves: the way starts so that the hold ends as the fight has been shown.
        Assert.Equal(announced.ImpactTime + TimeSpan.FromSeconds(shownSeconds), back.StateChangeStartTime + TempBalanceData.SquadAfterBattleReturnDelayTime);

        // A second before the fight has been shown the monster still stands; as it has been, the monster is cleared.
        _clock.Advance(announced.ImpactTime + TimeSpan.FromSeconds(shownSeconds - 1) - Now);
        var showing = await Exchange(new UpdatingGameData());
        Assert.False(monster.Record.Cleared);
        Assert.DoesNotContain(showing.MonsterSquadDataRecords ?? [], r => r.InstanceId == monster.InstanceId);
        _clock.Advance(TimeSpan.FromSeconds(1));
        var shown = await Exchange(new UpdatingGameData());
        Assert.True(monster.Record.Cleared);
        Assert.Contains(shown.MonsterSquadDataRecords, r => r.InstanceId == monster.InstanceId && r.Cleared);

        _clock.Advance(back.StateChangeEndTime - Now);
        await Exchange(new UpdatingGameData());
        Assert.Empty(Server.World.Marches.All);
    }

    [Fact]
    public async Task A_lost_attack_gives_the_lord_no_experience_and_leaves_the_monster_standing()
    {
        var monster = NearestMonster(level: 1);
        var experience = Server.Player.LordState.Exp;
        var march = Assert.Single((await Exchange(new SquadWorldMonsterSquadVisit { TargetHex = monster.Hex, TroopsArgument = Footmen(1) })).SquadDataRecords);

        _clock.Advance(march.StateChangeEndTime - Now + TempBalanceData.SquadAfterBattleReturnDelayTime);
        var fought = await Exchange(new UpdatingGameData());

        Assert.Equal(BattleResultType.Lose, Assert.Single(fought.BattleResultDataRecords).Result);
        Assert.Equal(experience, Server.Player.LordState.Exp);
        Assert.Empty(fought.LordDataRecords ?? []);
        Assert.False(monster.Record.Cleared);
    }

    [Theory]
    [InlineData("an empty tile", "NotExistTarget")]
    [InlineData("a tile off the map", "NotExistTarget")]
    [InlineData("a cleared monster", "NotExistTarget")]
    [InlineData("one action point too few", "NotEnoughActionPoint")]
    [InlineData("no troops", "InvalidQuantity")]
    [InlineData("exactly the action points", null)]
    public async Task An_attack_is_refused_without_a_monster_or_its_action_points_and_then_changes_nothing(string what, string? code)
    {
        var monster = NearestMonster(level: 1);
        var cost = SampleTables.Monster(monster.Record.DataKey)!.ActionPointCost;
        var hex = what switch
        {
            "an empty tile" => Home,
            "a tile off the map" => new Hex(0, 1001),
            _ => monster.Hex,
        };
        if (what == "a cleared monster")
        {
            monster.Record.Cleared = true;
        }
        if (what is "one action point too few" or "exactly the action points")
        {
            SetActionPoints(what == "exactly the action points" ? cost : cost - 1);
        }
        var points = ActionPoints();
        var footmen = HomeFootmen();

        var reply = await Exchange(new SquadWorldMonsterSquadVisit { TargetHex = hex, TroopsArgument = what == "no troops" ? default! : Footmen(10) });

        if (code is null)
        {
            Assert.False(reply.Error);
            Assert.Equal(0, ActionPoints());
            return;
        }
        Assert.Equal((true, code), (reply.Error, reply.Result));
        Assert.Equal((0, points, footmen), (Server.World.Marches.All.Count, ActionPoints(), HomeFootmen()));
    }


    private long HomeFootmen() => Server.Player.Troops().Single(t => t.DataKey == Footman).Count;

    private long ActionPoints() => Server.Player.LordState.ActionPointsAt(Now, SampleTables.Realm(SamplePlayer.RealmDataKey));

    private void SetActionPoints(long points) =>
        Server.Player.LordState.AddActionPoints(points - ActionPoints(), Now, SampleTables.Realm(SamplePlayer.RealmDataKey));

    private RecordSite<MonsterSquadDataRecord> NearestMonster(int level) => Server.World.Map.Sites.OfType<RecordSite<MonsterSquadDataRecord>>()
        .Where(s => SampleTables.Monster(s.Record.DataKey) is { } row && row.DisplayLevel == level && !s.Record.Cleared)
        .OrderBy(s => Hex.GetLineDistance(s.Hex, Home)).First();
}
