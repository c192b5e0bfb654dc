using Engine.Objects;
using Varnis.Integration.Tests.Support;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// Monster attacks sent from the client against the stand-in world of the demo seed: the march goes out with the
/// monster's action points, fights at its impact time, clears the monster it beats and comes home; each refusal is told.
/// </summary>
public sealed class MonsterAttacksAgainstTheWorldTests : IAsyncLifetime
{
    private MarchSession _session = null!;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _session = await MarchSession.StartAsync(footmen: 150);
        _world = _session.World;
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    [Fact]
    public void An_attack_spends_the_monsters_action_points_beats_it_at_impact_and_comes_home()
    {
        _world.Harness.Client.Enter();
        var monster = NearestMonster();
        var before = My.User!.ActionPointCenter.LordAp!.Record;

        var command = Attack(monster);
        _world.Harness.StepAll(0f);
        var predicted = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((monster.Record.Hex, SchedulePlayPurposeType.MonsterBattle), (predicted.Record.TargetEventHex, predicted.Record.HeroSquadPurpose));
        Assert.True(_world.End(command));

        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Same(predicted, march);
        Assert.False(march.Record.Serverless);
        // The reply brings the world's balance after the spend, recovered up to the spend: however long the frames
        // before it took, it stays below what the balance would have recovered to unspent. The world's exact count is
        // the stand-in server's own tests' matter.
        var after = My.User!.ActionPointCenter.LordAp!.Record;
        Assert.True(after.ActionPoint < Unspent(before, after.LastUpdateTime), "no action points spent");

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        Assert.Equal(BattleType.Monster, Assert.Single(Managers.BattleManager.All).Record.BattleType);
        Assert.Equal(BattleResultType.Win, Assert.Single(Managers.BattleResultManager.All).Record.Result);
        // The beaten monster stands while its fight is shown; the world clears it once the fight has been shown.
        Assert.NotNull(Managers.MonsterSquadManager.FindByHex(monster.Record.Hex));
        Assert.True(_world.WaitUntil(() => My.User!.MailCenter.All.Any(static mail => mail.Record.Type == MailType.MonsterWar_Battle)), "the fight left no report");
        var fought = My.User!.MailCenter.All.Single(static mail => mail.Record.Type == MailType.MonsterWar_Battle).Record.Content.UserMonsterProfile!.Target!;
        Assert.Equal((monster.Record.Hex, monster.VisualData.DisplayName, monster.Data.DisplayLevel), (fought.Hex, fought.NickName, fought.Level));

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        Assert.Empty(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Null(Managers.MonsterSquadManager.FindByHex(monster.Record.Hex));
        Assert.DoesNotContain(_session.Windows, static line => line.StartsWith("message", StringComparison.Ordinal));
    }

    [Fact]
    public void The_fight_is_heard_of_as_the_march_leaves_so_that_its_timeline_plays_from_the_march_to_its_end()
    {
        _world.Harness.Client.Enter();
        var monster = NearestMonster();
        Assert.True(_world.End(Attack(monster)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());

        var battle = Assert.Single(Managers.BattleManager.All);
        Assert.Equal((BattleType.Monster, monster.Record.Hex, march.Record.StateChangeEndTime), (battle.Record.BattleType, battle.Record.TargetHex, battle.Record.ImpactTime));
        Assert.True(battle.Joined, "the march does not fight the battle");
        var timeline = new SceneObject("battle").AddComponent<BattleScheduler>();
        timeline.Initialize(battle, null);
        timeline.UpdateSchedule();
        Assert.Equal(BattleState.March, timeline.State);

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        var states = new List<BattleState>();
        for (var second = 0; second < 20 && timeline.State != BattleState.Finish; second++)
        {
            _world.Ping();
            _world.Settle();
            timeline.UpdateSchedule();
            states.Add(timeline.State);
            _world.Advance(TimeSpan.FromSeconds(1));
        }

        Assert.True(timeline.State == BattleState.Finish, string.Join(" ", states));
        Assert.Contains(BattleState.PowerChange, states);
        Assert.Equal(BattleResultType.Win, battle.BattleResultCenter.Active?.Record.Result);
    }

    [Theory]
    [InlineData("a cleared monster", "$str_ui_toast_no_target_monster", 1)]
    [InlineData("another monster on the remembered tile", "$str_ui_toast_no_target_monster", 1)]
    [InlineData("a monster that moved", "$str_ui_toast_no_target_monster", 1)]
    [InlineData("no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("no action point balance and no troops", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("exactly the action points and no troops", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("one action point too few", null, 1)]
    [InlineData("no free march", "$str_ui_BattleError_NoWaitingKnights", 0)]
    [InlineData("a refusal of the server", "$str_ui_target_info_change", 1)]
    public void A_refused_attack_tells_why_with_one_error_sound_at_most_and_leaves_no_march_behind(string why, string? notice, int errorSounds)
    {
        _world.Harness.Client.Enter();
        var monster = NearestMonster();
        var cost = DataCaches().MonsterSquad.Find(monster.Record.DataKey)!.ActionPointCost;
        long id = monster.Record.InstanceId;
        var tile = monster.Record.Hex;
        switch (why)
        {
            case "a cleared monster":
                monster.Record.Cleared = true;
                break;
            case "another monster on the remembered tile":
                id++;
                break;
            case "a monster that moved":
                tile = new Hex(tile.X + 1, tile.Y);
                break;
            case "no troops chosen":
                Builder.ResetTroopCount();
                break;
            case "no action point balance and no troops":
                My.User!.ActionPointCenter.LordAp!.Record.UserInstanceId = 0;
                Builder.ResetTroopCount();
                break;
            case "exactly the action points and no troops":
                My.User!.ActionPointCenter.LordAp!.Record.ActionPoint = cost;
                Builder.ResetTroopCount();
                break;
            case "one action point too few":
                My.User!.ActionPointCenter.LordAp!.Record.ActionPoint = cost - 1;
                break;
            case "no free march":
                for (var i = 0; i < 3; i++)
                {
                    Choose(10);
                    Assert.True(_world.End(Attack(NearestMonster(skip: i + 1))));
                }
                break;
            case "a refusal of the server":
                // The client's checks off, the server finds no monster on a tile beside it.
                Configuration.ClientCheckOff = true;
                monster.Record.Hex = new Hex(tile.X + 1, tile.Y);
                break;
        }
        var marches = Managers.HeroSquadManager.AllButCampHolders().Count;
        var sounds = Played.Count;
        var messages = _session.Windows.Count(static line => line.StartsWith("message", StringComparison.Ordinal));

        var refused = _world.End(Attack(monster, id, tile));
        Configuration.ClientCheckOff = false;
        _world.Step();

        Assert.False(refused);
        Assert.Equal(errorSounds, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        if (notice is null)
        {
            Assert.Equal(messages, _session.Windows.Count(static line => line.StartsWith("message", StringComparison.Ordinal)));
        }
        else
        {
            Assert.Equal("message " + notice, _session.Windows.Last());
        }
        Assert.Equal(marches, Managers.HeroSquadManager.AllButCampHolders().Count);
        Assert.DoesNotContain(Managers.HeroSquadManager.AllButCampHolders(), static s => s.Record.Serverless);
    }

    // The balance that record would have come to at that time with nothing spent: one more each recovery interval, up
    // to the realm's maximum, as the world counts it.
    private static long Unspent(ActionPointDataRecord record, DateTime at)
    {
        var realm = My.User!.OptionValueCenter.RealmData;
        if (realm.BaseStaminaRecoverTime <= 0 || record.ActionPoint >= realm.BaseStaminaMaximum)
        {
            return record.ActionPoint;
        }

        var recovered = (long)((ServerTime.AsUtc(at) - ServerTime.AsUtc(record.LastUpdateTime)).TotalSeconds / realm.BaseStaminaRecoverTime);
        return Math.Min(realm.BaseStaminaMaximum, record.ActionPoint + Math.Max(0, recovered));
    }

    private MonsterAttack Attack(MonsterSquad monster, long? id = null, Hex? tile = null) =>
        _session.Play<MonsterAttack>(monster, My.User, id ?? monster.Record.InstanceId, tile ?? monster.Record.Hex);

    /// <summary>The living monsters of the lowest level nearest to the castle, the nearest first.</summary>
    private static MonsterSquad NearestMonster(int skip = 0) =>
        NearestFirst(Managers.MonsterSquadManager.All.Where(static m => m.Alive && DataCaches().MonsterSquad.Find(m.Record.DataKey)?.DisplayLevel == 1), static m => m.Record.Hex)
            .Skip(skip).First();

    private static DataCaches DataCaches() => DataManager.Instance!.DataCaches;
}
