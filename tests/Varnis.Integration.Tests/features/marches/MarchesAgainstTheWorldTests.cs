using Varnis.Integration.Tests.Support;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;

namespace Varnis.Integration.Tests.Features.Marches;

/// <summary>
/// Castle attacks sent from the client against the stand-in world of the demo seed: the march goes out at once as
/// a prediction, takes over the server's march, fights at its impact time and comes home; each refusal is told.
/// </summary>
public sealed class MarchesAgainstTheWorldTests : IAsyncLifetime
{
    private MarchSession _session = null!;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        _session = await MarchSession.StartAsync(footmen: 100);
        _world = _session.World;
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    [Fact]
    public void An_attack_goes_out_at_once_fights_at_its_impact_time_and_comes_home_with_its_survivors()
    {
        _world.Harness.Client.Enter();
        var target = NearestCastle(shielded: false);
        var before = Managers.HeroSquadManager.AllButCampHolders().Count;

        var command = Attack(target);
        // The command starts on its first frame: its prediction is on the map then (or, should the reply have come in
        // the same frame, has already taken over the server's march).
        _world.Harness.StepAll(0f);
        var predicted = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((target.Hex, SchedulePlayPurposeType.CastleBattle), (predicted.Record.TargetEventHex, predicted.Record.HeroSquadPurpose));
        Assert.True(_world.End(command));

        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Same(predicted, march);
        Assert.Equal((false, HeroSquadStateType.Moving, before + 1), (march.Record.Serverless, march.Record.HeroSquadState, Managers.HeroSquadManager.AllButCampHolders().Count));
        Assert.Equal(100, Footmen());
        Assert.Equal(100, march.DivisionCenter.TotalTroopCount);

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        var battle = Assert.Single(Managers.BattleManager.All);
        var result = Assert.Single(Managers.BattleResultManager.All);
        Assert.Equal((HeroSquadStateType.Returning, battle.Record.InstanceId), (march.Record.HeroSquadState, march.Record.BattleInstanceId));
        Assert.Equal((battle.Record.InstanceId, target.Hex, BattleType.Castle), (result.Record.BattleInstanceId, battle.Record.TargetHex, battle.Record.BattleType));
        var survivors = march.DivisionCenter.TotalTroopCount;

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        Assert.Empty(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Empty(Managers.BattleManager.All);
        Assert.Equal(100 + survivors, Footmen());
        Assert.DoesNotContain(_session.Windows, static line => line.StartsWith("message", StringComparison.Ordinal));
    }

    [Fact]
    public void An_attack_on_the_players_castle_arrives_fights_the_troops_at_home_and_its_result_is_announced_once()
    {
        _world.Harness.Client.Enter();
        var home = My.User!.CastleCenter.Active!.Hex;
        var announced = new List<BattleResult>();
        Managers.BattleResultManager.OnResultUpdated += results => announced.AddRange(results);

        _world.Harness.Server.World.ScriptRaidOnSamplePlayer();
        _world.Ping();
        _world.Settle();
        var raid = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((home, HeroSquadStateType.Moving, false), (raid.Record.TargetEventHex, raid.Record.HeroSquadState, raid.Mine));
        Assert.NotNull(raid.UserCenter.Active);

        _world.Advance(raid.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        var result = Assert.Single(Managers.BattleResultManager.All);
        Assert.Equal((My.UserInstanceId, raid.Record.UserInstanceId, home), (result.Record.DefenseUserInstanceId, result.Record.OffenseUserInstanceId, result.Record.OccurHex));
        Assert.True(Footmen() < 200);

        _world.Advance(BattleResultWarTypes.__BattleTime);
        for (var i = 0; i < 3; i++)
        {
            GameManager.Instance!.TickReserver();
            _world.Step();
        }

        Assert.Same(result, Assert.Single(announced));
    }

    [Theory]
    [InlineData("another castle on the remembered tile", "$str_ui_toast_no_target", 1)]
    [InlineData("a castle that moved", "$str_ui_toast_no_target", 1)]
    [InlineData("an owner who joined the player's alliance", "$str_ui_toast_myalliance_no_attack", 1)]
    [InlineData("no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("a shielded castle", "$str_ui_msg_protect_effect_impossible_attack", 1)]
    [InlineData("no free march", "$str_ui_BattleError_NoWaitingKnights", 0)]
    [InlineData("a refusal of the server", "$str_ui_target_info_change", 1)]
    public void A_refused_attack_tells_why_with_one_error_sound_at_most_and_leaves_no_march_behind(string why, string notice, int errorSounds)
    {
        _world.Harness.Client.Enter();
        var target = NearestCastle(shielded: why is "a shielded castle" or "a refusal of the server", inAlliance: why == "an owner who joined the player's alliance");
        var owner = target.UserCenter.Active!;
        long id = target.Record.InstanceId, alliance = owner.Record.AllianceInstanceId;
        var tile = target.Hex;
        switch (why)
        {
            case "another castle on the remembered tile":
                id++;
                break;
            case "a castle that moved":
                tile = new Hex(tile.X + 1, tile.Y);
                break;
            case "an owner who joined the player's alliance":
                alliance = owner.Record.AllianceInstanceId + 1000;
                My.User!.Record.AllianceInstanceId = owner.Record.AllianceInstanceId;
                break;
            case "no troops chosen":
                Builder.ResetTroopCount();
                break;
            case "no free march":
                for (var i = 0; i < 3; i++)
                {
                    Choose(10);
                    Assert.True(_world.End(Attack(target)));
                }
                break;
            case "a refusal of the server":
                // The client's checks off, the server refuses the shielded castle.
                Configuration.ClientCheckOff = true;
                break;
        }
        var marches = Managers.HeroSquadManager.AllButCampHolders().Count;
        var sounds = Played.Count;

        var refused = _world.End(Attack(target, id, alliance, tile));
        Configuration.ClientCheckOff = false;
        _world.Step();

        Assert.False(refused);
        Assert.Equal(errorSounds, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        Assert.Equal("message " + notice, _session.Windows.Last());
        Assert.Equal(marches, Managers.HeroSquadManager.AllButCampHolders().Count);
        Assert.DoesNotContain(Managers.HeroSquadManager.AllButCampHolders(), static s => s.Record.Serverless);
    }

    private CastleAttack Attack(Castle target, long? id = null, long? alliance = null, Hex? tile = null) =>
        _session.Play<CastleAttack>(target, My.User, id ?? target.Record.InstanceId, alliance ?? target.UserCenter.AllianceInstanceId, tile ?? target.Hex);

    private static Castle NearestCastle(bool shielded, bool inAlliance = false) =>
        NearestFirst(
            Managers.CastleManager.All.Where(c => c.Record.UserInstanceId != SamplePlayer.UserInstanceId && c.UserCenter.Active is { } owner && c.ActionCenter.Shield == shielded
                && (!inAlliance || owner.Record.AllianceInstanceId != 0)),
            static c => c.Hex).First();
}
