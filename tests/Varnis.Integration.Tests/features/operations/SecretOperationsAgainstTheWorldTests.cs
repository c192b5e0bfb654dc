/*
 * Plays the secret operations from the client against the demo world, from placing a mission's
 * target to collecting its reward. InitializeAsync builds a player whose hall is high enough,
 * starts the world, loads the terrain and selects 150 footmen. Place must come before Attack,
 * since the attack needs the monster's id and tile. Marches are brought to their end by advancing
 * the clock, then pinging and settling so that the client hears of the result. Refusal tests note
 * the counts first and compare them afterwards.
 */
using Engine.Audio;
using Varnis.Client;
using Varnis.Data;
using Varnis.Integration.Tests.Features.City;
using Varnis.Integration.Tests.Support;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Features.Operations;

/// <summary>
/// The secret operations of a player whose hall opens them, against the stand-in world of the demo seed: a mission's
/// monster is placed near the castle, attacked, fought and cleared, its reward collected, the limit broken through
/// and the mission set renewed; a rescue goes out without troops; each refusal is told and changes nothing.
/// </summary>
public sealed class SecretOperationsAgainstTheWorldTests : IAsyncLifetime
{
    private const long Footman = 1001;

    // The sample player's missions: a monster and a rescue on offer, a cleared monster whose reward waits.
    private const long MonsterMission = 7201;
    private const long RescueMission = 7202;
    private const long ClearedMission = 7203;

    private CityJobSession _world = null!;

    private static Managers Managers => CityJobSession.Managers;

    private static User Me => My.User!;

    private List<string> Windows => _world.Harness.Client.Windows.Calls;

    public async Task InitializeAsync()
    {
        var player = new SamplePlayerBuilder();
        // Must be set before Build, because the world starts from the built player; this level is
        // what makes the operations valid.
        player.City.Levels[BuildingLevelType.Hall] = UserSecretOperationInformationCenter.OpeningHallLevel;
        _world = await CityJobSession.StartAsync(StandInServerOptions.DemoSeed, player: player.Build());
        _world.Harness.Client.Enter();
        StartUpServices.Add<AudioSystem>();

        // The map scene, which reads the shipped terrain picture, does not run here; the free tiles near the castle need it.
        TerrainMap.Initialize(KingdomResources.Instance.TerrainMap);
        _world.ShowAroundTheCastle();
        // The selection each test starts from; those that need an empty squad reset it themselves.
        Choose(150);
    }

    public async Task DisposeAsync() => await _world.DisposeAsync();

    [Fact]
    public void A_monster_mission_is_placed_fought_cleared_and_collected_and_its_kill_opens_the_break_through()
    {
        _world.Harness.Client.Enter();
        Assert.True(Me.SecretOperationInformationCenter.Valid);
        Assert.True(Me.SecretOperationMissionCenter.IsNew);
        var mission = Mission(MonsterMission);

        var monster = Place(mission);
        Assert.True(monster.Record.InstanceId < 0, "the client makes the monster's id");
        Assert.True(Hex.GetLineDistance(monster.Record.Hex, Me.CastleCenter.Active!.Hex) <= 20f);
        // Noted before the attack, so that the cost in action points shows as a drop without
        // fixing its size.
        var before = Me.ActionPointCenter.LordAp!.Record.ActionPoint;

        Assert.True(_world.End(Attack(mission, monster)));
        Assert.NotEqual(0, mission.Record.HeroSquadInstanceId);
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal((SchedulePlayPurposeType.SecretOperationMonsterBattle, monster.Record.Hex), (march.Record.HeroSquadPurpose, march.Record.TargetEventHex));
        Assert.True(Me.ActionPointCenter.LordAp!.Record.ActionPoint < before);

        // Moves the clock exactly to the march's end: one ending at 12:05 with the clock at 12:03
        // advances two minutes. The ping gives the server a request to answer and settling lets
        // its changes reach the client.
        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        Assert.True(mission.Record.Clear);
        Assert.Equal(0, mission.Record.HeroSquadInstanceId);
        // The kill alone opens the break-through; the reward has not been collected yet at this
        // point.
        Assert.True(Me.SecretOperationInformationCenter.BreakthroughLimitLevel);

        Assert.True(_world.PlayWith<SecretOperationMissionRewardGet>([mission]));
        _world.Settle();
        Assert.Null(Managers.SecretOperationMissionManager.FindByInstanceId(mission.Record.InstanceId));
        // The count belongs to collected rewards: the next test also reaches 1, by collecting a
        // mission that was already cleared.
        Assert.Equal(1, Me.SecretOperationInformationCenter.Active!.Record.LevelClearCount);

        Assert.True(_world.PlayWith<SecretOperationLimitLevelUp>([]));
        Assert.Equal(2, Me.SecretOperationInformationCenter.LimitLevel);
        // Looks through every window call recorded so far, so a message from any step of the test
        // fails here.
        Assert.DoesNotContain(Windows, static line => line.StartsWith("message", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reward_is_given_once_and_the_break_through_waits_for_the_kill()
    {
        _world.Harness.Client.Enter();
        var cleared = Mission(ClearedMission);

        // A cleared mission already waits among the player's missions, yet this is refused and the
        // limit stays at 1: that mission does not stand in for the kill.
        Assert.False(_world.PlayWith<SecretOperationLimitLevelUp>([]));
        Assert.Equal(1, Me.SecretOperationInformationCenter.LimitLevel);
        Assert.True(_world.PlayWith<SecretOperationMissionRewardGet>([cleared]));
        // Taken after the first collection, so the one message expected below can only come from
        // the second.
        var messages = Messages;

        // Plays the same mission object again, although its reward is already gone; the clear
        // count must not rise a second time.
        Assert.False(_world.PlayWith<SecretOperationMissionRewardGet>([cleared]));
        Assert.Equal(messages + 1, Messages);
        Assert.Equal(1, Me.SecretOperationInformationCenter.Active!.Record.LevelClearCount);
    }

    [Fact]
    public void A_rescue_goes_out_without_troops_and_the_camp_is_cleared_on_arrival()
    {
        _world.Harness.Client.Enter();
        var mission = Mission(RescueMission);
        // Looking may bring no success when the camp already stands, so either outcome will do as
        // long as there is a camp.
        Assert.True(_world.PlayWith<SecretOperationLookAt>([mission]) || mission.RescueCampCenter.SecretOperationRescueCamp is not null);
        _world.Step();
        var camp = mission.RescueCampCenter.SecretOperationRescueCamp!;
        Assert.Same(mission, camp.SecretOperationMissionCenter.SecretOperationMission);
        // Empties the squad on purpose: a monster attack is refused in this state, a rescue is
        // not.
        Me.HeroSquadBuilderCenter.ResetTroopCount();

        Assert.True(_world.End(_world.Harness.Client.Enter().Commands.ForcedPlay<SecretOperationRescueCampStart>(mission, Me, camp.Record.InstanceId, camp.Hex)));
        var march = Assert.Single(Managers.HeroSquadManager.AllButCampHolders());
        Assert.Equal(SchedulePlayPurposeType.SecretOperationRescueCamp, march.Record.HeroSquadPurpose);

        _world.Advance(march.Record.StateChangeEndTime - _world.Now);
        _world.Ping();
        _world.Settle();
        Assert.True(mission.Record.Clear);
    }

    [Fact]
    public void The_mission_set_is_renewed_only_once_the_renewal_time_has_passed()
    {
        _world.Harness.Client.Enter();
        // The renewal time still lies ahead, so this is refused and the offered mission noted next
        // is from the old set.
        Assert.False(_world.PlayWith<SecretOperationUpdate>([]));
        var offered = Mission(MonsterMission).Record.InstanceId;

        // Goes one minute past the renewal: with three hours left, the clock moves three hours and
        // one minute.
        _world.Advance(Me.SecretOperationInformationCenter.RenewTime - _world.Now + TimeSpan.FromMinutes(1));
        Assert.True(_world.PlayWith<SecretOperationUpdate>([]));

        Assert.Null(Managers.SecretOperationMissionManager.FindByInstanceId(offered));
        // A successful renewal also sets the next time, which must lie ahead of the advanced
        // clock.
        Assert.True(Me.SecretOperationInformationCenter.RenewTime > _world.Now);
        // The cleared and the engaged missions stay; the level's three new ones come beside them.
        Assert.Equal(5, Me.SecretOperationMissionCenter.ValidSecretOperationMissions.Count());
    }

    /// <summary>
    /// A null notice means the refusal shows no message at all. The last number is the exact count
    /// of error sounds, which is not tied to the message: having no free march gives a message but
    /// no sound.
    /// </summary>
    [Theory]
    [InlineData("expired", null, 0)]
    [InlineData("no action points", "$str_ui_ParticipationImpossible_LackAP", 1)]
    [InlineData("no troops", "$str_ui_ParticipationImpossible_TroopZero", 1)]
    [InlineData("no free march", "$str_ui_BattleError_NoWaitingKnights", 0)]
    [InlineData("tile taken", "$str_ui_target_info_change", 1)]
    public void A_refused_attack_tells_why_and_changes_nothing(string why, string? notice, int errorSounds)
    {
        _world.Harness.Client.Enter();
        var mission = Mission(MonsterMission);
        var monster = Place(mission);
        switch (why)
        {
            case "expired":
                // Changes the client's own record after the monster is placed, so that only the
                // attack meets the expired mission.
                mission.Record.ExpireTime = _world.Now.AddSeconds(-5);
                break;
            case "no action points":
                // One point short: a cost of 10 leaves 9.
                Me.ActionPointCenter.LordAp!.Record.ActionPoint = monster.Data.ActionPointCost - 1;
                break;
            case "no troops":
                Me.HeroSquadBuilderCenter.ResetTroopCount();
                break;
            case "no free march":
                // Occupies the marches with attacks on up to three ordinary monsters. Monsters of
                // secret operations are passed over so that the mission stays unengaged, and
                // ToList fixes the targets before the first attack can change the manager's
                // collection.
                foreach (var other in Managers.MonsterSquadManager.All.Where(static m => m.Alive && !m.SecretOperationMissionCenter.IsSecretOperation).Take(3).ToList())
                {
                    // Chosen anew before each attack and kept to ten, so three marches ask for
                    // only 30 footmen together.
                    Choose(10);
                    Assert.True(_world.End(_world.Harness.Client.Enter().Commands.ForcedPlay<MonsterAttack>(other, Me, other.Record.InstanceId, other.Record.Hex)));
                }

                break;
            case "tile taken":
                // The client's checks off, the server finds the castle on the tile aimed at.
                Configuration.ClientCheckOff = true;
                // Attack reads the tile from this record when it is called, so moving the monster
                // here moves the aim of the march.
                monster.Record.Hex = Me.CastleCenter.Active!.Hex;
                break;
        }

        // The figures to compare with are taken after the switch, since its cases themselves send
        // marches and change action points.
        var marches = Managers.HeroSquadManager.AllButCampHolders().Count;
        var points = Me.ActionPointCenter.LordAp!.Record.ActionPoint;
        var sounds = Played.Count;
        var messages = Messages;

        var sent = _world.End(Attack(mission, monster));
        // Set back before any assertion can throw, because the switch is static and would carry
        // over to other tests.
        Configuration.ClientCheckOff = false;
        _world.Step();

        Assert.False(sent);
        Assert.Equal(errorSounds, Played.Skip(sounds).Count(static path => path == "audio/sfx/alert/error"));
        if (notice is null)
        {
            Assert.Equal(messages, Messages);
        }
        else
        {
            Assert.Equal("message " + notice, Windows.Last());
        }

        Assert.Equal(marches, Managers.HeroSquadManager.AllButCampHolders().Count);
        Assert.Equal(points, Me.ActionPointCenter.LordAp!.Record.ActionPoint);
        // The mission must not stay tied to a march that never left.
        Assert.Equal(0, mission.Record.HeroSquadInstanceId);
    }

    /// <summary>
    /// Counts only the recorded window calls that begin with the word message; other calls are
    /// ignored.
    /// </summary>
    private int Messages => Windows.Count(static line => line.StartsWith("message", StringComparison.Ordinal));

    /// <summary>
    /// Makes a fresh copy at each access, so callers keep a count and skip that many later. The
    /// cast throws unless the current device is the recording one.
    /// </summary>
    private static List<string> Played => [.. ((RecordingAudioDevice)AudioDevice.Current).Played];

    /// <summary>
    /// Finds a mission by its data key, which is not its instance id, and passes over deleted
    /// records; it throws when none is left.
    /// </summary>
    private static SecretOperationMission Mission(long key) =>
        Managers.SecretOperationMissionManager.All.First(m => m.Record.SecretOperationMissionDataKey == key && !m.Record.Deleted);

    /// <summary>
    /// Has the client look at the mission, which places its monster, and steps once before reading
    /// it. The result of looking is ignored: what counts is whether a monster stands, and the
    /// exception lists the window calls when none does.
    /// </summary>
    private MonsterSquad Place(SecretOperationMission mission)
    {
        _world.PlayWith<SecretOperationLookAt>([mission]);
        _world.Step();
        return mission.MonsterSquadCenter.SecretOperationMonsterSquad ?? throw new InvalidOperationException("no monster placed: " + string.Join(",", Windows));
    }

    /// <summary>
    /// Starts the attack and returns the running command, which the caller must finish with End.
    /// The monster's id and tile are read at this moment, so changes made to its record beforehand
    /// take effect.
    /// </summary>
    private Command Attack(SecretOperationMission mission, MonsterSquad monster) =>
        _world.Harness.Client.Enter().Commands.ForcedPlay<SecretOperationMonsterAttack>(mission, Me, monster.Record.InstanceId, monster.Record.Hex);

    /// <summary>
    /// Refreshes the count of troops at hand before replacing the squad's selection with this many
    /// footmen.
    /// </summary>
    private static void Choose(long footmen)
    {
        Me.HeroSquadBuilderCenter.UpdateHaveCount();
        Me.HeroSquadBuilderCenter.SetSquadTroops([new HeroSquadTroop { TroopDataKey = Footman, TroopCount = footmen }]);
    }
}
