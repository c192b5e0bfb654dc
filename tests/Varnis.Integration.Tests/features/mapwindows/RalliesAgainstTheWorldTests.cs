using Varnis.Integration.Tests.Support;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Features.Marches;
using Varnis.StandInServer;
using static Varnis.Integration.Tests.Features.Marches.MarchSession;

namespace Varnis.Integration.Tests.Features.MapWindows;

/// <summary>
/// Rallies led by the sample player against the stand-in world of the demo seed: the player belongs to an alliance of
/// his own and has built a hall of alliance. The rally's march waits at home as the rally gathers, marches when the
/// gathering ends and fights at its impact time; each refusal of the client's checks is told.
/// </summary>
public sealed class RalliesAgainstTheWorldTests : IAsyncLifetime
{
    /// <summary>
    /// Given to the player and also excluded in NearestEnemyCastle, so a castle whose owner carries
    /// this id is not picked as an enemy.
    /// </summary>
    private const long MyAlliance = 990_001;

    private MarchSession _session = null!;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    public async Task InitializeAsync()
    {
        var player = new SamplePlayerBuilder { Alliance = (MyAlliance, "MINE") };
        // The level has to be set before Build makes the player; at level 0 the client refuses a
        // rally, as the first refusal case shows.
        player.City.Levels[BuildingLevelType.HallOfAlliance] = 1;
        _session = await MarchSession.StartAsync(footmen: 100, player.Build());
        // The world belongs to the session, so disposing the session is the only clean-up here.
        _world = _session.World;
    }

    public async Task DisposeAsync() => await _session.DisposeAsync();

    [Fact]
    public void A_castle_rally_gathers_as_the_leaders_rally_marches_when_the_time_is_up_and_ends_with_its_fight()
    {
        _world.Harness.Client.Enter();
        var target = NearestEnemyCastle();

        // End gives true when the command went through and false when it was refused, which the
        // refusal test relies on.
        Assert.True(_world.End(Rally(target, RallyExpiredTimeSpan.Min1)));

        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        var rally = Assert.Single(Managers.RallyManager.All);
        // Serverless being false shows that the march is the server's own and no longer only the
        // client's prediction.
        Assert.Equal((false, HeroSquadStateType.Waiting, SchedulePlayPurposeType.RallyCastleBattle), (march.Record.Serverless, march.Record.HeroSquadState, march.Record.HeroSquadPurpose));
        Assert.Equal((march.Record.InstanceId, My.UserInstanceId, target.Record.UserInstanceId, target.Hex, RallyType.UserAttack),
            (rally.Record.HeroSquadInstanceId, rally.Record.UserInstanceId, rally.Record.TargetInstanceId, rally.Record.TargetHex, rally.Record.Type));
        // The same rally object must be reached from the march, the castle and the manager; an
        // equal copy would not pass.
        Assert.Same(rally, march.RallyCenter.LeaderRally);
        Assert.Equal([rally], My.Castle!.RallyCenter.All);
        // The 100 footmen of the rally have already left the castle's count while the march waits:
        // 200 less 100.
        Assert.Equal(100, Footmen());

        // One minute matches the Min1 gathering time, so the rally falls due exactly now and the
        // ping brings the change to the client.
        _world.Advance(TimeSpan.FromMinutes(1));
        _world.Ping();
        _world.Settle();
        Assert.Equal((HeroSquadStateType.Moving, target.Hex), (march.Record.HeroSquadState, march.Record.TargetEventHex));

        // The end time is read only once the march is seen moving, so that it stands for the
        // arrival at the target; less the present time, it is the rest of the journey.
        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        // The fight's records come with the resynchronisation the hub asks for, apart from the ping's reply.
        Assert.True(_world.WaitUntil(() => Managers.BattleManager.All.Any(static battle => battle.Record.BattleType == BattleType.RallyCastle)));
        // The wait above is content with one matching battle among several, so this also checks
        // that the fight was recorded just once.
        Assert.Equal(BattleType.RallyCastle, Assert.Single(Managers.BattleManager.All).Record.BattleType);
        Assert.Equal(HeroSquadStateType.Returning, march.Record.HeroSquadState);
        Assert.Empty(Managers.RallyManager.All);
        // A refusal is logged as a line starting with "message", so no such line means that the
        // player was told of none.
        Assert.DoesNotContain(_session.Windows, static line => line.StartsWith("message", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stronghold_rally_marches_when_the_time_is_up_fights_and_leaves_its_battle_report_in_the_leaders_mail()
    {
        _world.Harness.Client.Enter();
        var stronghold = NearestFirst(Managers.StrongholdManager.All, static s => s.Record.Hex).First();

        Assert.True(_world.End(_session.Play<RallyStrongholdAttack>(stronghold, RallyExpiredTimeSpan.Min1, My.User, stronghold.Record.InstanceId, stronghold.Record.Hex)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        _world.Advance(TimeSpan.FromMinutes(1));
        _world.Ping();
        _world.Settle();
        // As with the castle, the journey's length is taken from the march's record after the
        // gathering time has run out, not before.
        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();

        Assert.True(_world.WaitUntil(() => My.User!.MailCenter.All.Any(static mail => mail.Record.Type == MailType.RallyOffense_Stronghold)), "no battle report came");
        var report = My.User!.MailCenter.All.Single(static mail => mail.Record.Type == MailType.RallyOffense_Stronghold).Record.Content;
        Assert.Equal((stronghold.Data!.DisplayName, stronghold.Record.Hex), (report.DoubleProfile!.Target!.MailUserProfile!.NickName, report.ResultOverview!.Hex));
        // Survivors, dead and wounded must add up to the 100 footmen sent, however the fight went:
        // 70 left, 10 dead and 20 wounded would do.
        Assert.Equal(100, report.TroopsCompareOverview!.Origin!.Single().Troops!.Sum(static t => t.Count + t.DeathCount + t.WoundedCount));
    }

    [Fact]
    public void A_gathering_rally_bought_home_for_gold_breaks_up_and_its_troops_are_back_at_once()
    {
        _world.Harness.Client.Enter();
        // Time is not advanced after this, so the five minutes are still running when the
        // withdrawal is bought.
        Assert.True(_world.End(Rally(NearestEnemyCastle(), RallyExpiredTimeSpan.Min5)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());

        Assert.True(_world.End(_session.Play<Varnis.Client.HeroSquadRallyWithdrawImmediately>(march)));
        _world.Ping();
        _world.Settle();
        // The march comes home on the ping, and its return comes with the resynchronisation the hub asks for; the
        // troops' own record may land a reply after the march's removal.
        Assert.True(_world.WaitUntil(() => !Managers.HeroSquadManager.AllButCampHolders().Any() && Footmen() == 200));

        Assert.Empty(Managers.RallyManager.All);
        // The 100 footmen sent are back with the 100 that stayed, none lost.
        Assert.Equal(200, Footmen());
        Assert.Equal("message " + MarchWithdrawCommand.SuccessKey, _session.Windows.Last());
    }

    /// <summary>
    /// Each row's first text selects its set-up below and has to match it letter for letter; an
    /// unmatched text would change nothing and the rally would be sent as it is.
    /// </summary>
    [Theory]
    [InlineData("no hall of alliance", "$str_ui_can_used_make_hallofalliance", 1)]
    [InlineData("no alliance", "$str_ui_no_alliance_rally_attack", 1)]
    [InlineData("another castle on the remembered tile", "$str_ui_toast_no_target", 1)]
    [InlineData("an owner who joined the player's alliance", "$str_ui_toast_myalliance_no_attack", 1)]
    [InlineData("a shielded castle", "$str_ui_msg_protect_effect_impossible_attack", 1)]
    [InlineData("no troops chosen", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("a refusal of the server", "$str_ui_target_info_change", 1)]
    public void A_refused_rally_tells_why_and_leaves_no_march_or_rally_behind(string why, string notice, int errorSounds)
    {
        _world.Harness.Client.Enter();
        // Two cases need a shielded castle: with the client's checks on, the shield itself is
        // told; with them off, the server's refusal is told instead. The first needs no branch in
        // the switch, as the choice of target is its whole set-up.
        var target = why is "a shielded castle" or "a refusal of the server" ? NearestEnemyCastle(shielded: true) : NearestEnemyCastle();
        // These are the id and alliance the client remembers of its target; the cases below make
        // them differ from what the world holds now.
        long id = target.Record.InstanceId, alliance = target.UserCenter.Active!.Record.AllianceInstanceId;
        switch (why)
        {
            case "no hall of alliance":
                My.Buildings!.FindByType(BuildingLevelType.HallOfAlliance)!.Record.Level = 0;
                break;
            case "no alliance":
                My.User!.Record.AllianceInstanceId = 0;
                break;
            case "another castle on the remembered tile":
                // The tile still holds the real castle, but its id no longer matches the one sent.
                id++;
                break;
            case "an owner who joined the player's alliance":
                // The player takes the owner's alliance while the remembered one is moved away
                // from it. With an owner in alliance 500, the player is in 500 too and the command
                // carries 1500, as if the owner had changed sides since.
                My.User!.Record.AllianceInstanceId = alliance;
                alliance += 1000;
                break;
            case "no troops chosen":
                Builder.ResetTroopCount();
                break;
            case "a refusal of the server":
                // The client's checks off, the server refuses the shielded castle.
                Configuration.ClientCheckOff = true;
                break;
        }
        // Sounds played before the command are skipped in the count below.
        var sounds = Played.Count;

        var refused = _world.End(Rally(target, RallyExpiredTimeSpan.Min5, id, alliance));
        // Put back before the assertions, so that a failing one cannot leave the checks off for
        // later tests.
        Configuration.ClientCheckOff = false;
        _world.Step();

        Assert.False(refused);
        Assert.Equal(errorSounds, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        Assert.Equal("message " + notice, _session.Windows.Last());
        Assert.Empty(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Empty(Managers.RallyManager.All);
    }

    /// <summary>
    /// Left out, the id and alliance are the target's present ones; the refusal test passes its own
    /// to play a client whose knowledge is out of date.
    /// </summary>
    private RallyCastleAttack Rally(Castle target, RallyExpiredTimeSpan time, long? id = null, long? alliance = null) =>
        _session.Play<RallyCastleAttack>(target, time, My.User, id ?? target.Record.InstanceId, alliance ?? target.UserCenter.AllianceInstanceId, target.Hex);

    // The nearest castle of a player in another alliance. Asked for again first: on a slow run the map's sync every 6 s
    // (around its camera, not the castle) may have dropped the castles asked for at the start.
    private Castle NearestEnemyCastle(bool shielded = false)
    {
        _world.ShowAroundTheCastle();
        // Owners without an alliance (id 0) are left out as well, and the shield must match
        // exactly, so an unshielded request never yields a shielded castle. First throws if none
        // is left.
        return NearestFirst(
            Managers.CastleManager.All.Where(c => c.Record.UserInstanceId != SamplePlayer.UserInstanceId && c.UserCenter.Active is { Record.AllianceInstanceId: not 0 and not MyAlliance } && c.ActionCenter.Shield == shielded),
            static c => c.Hex).First();
    }
}
