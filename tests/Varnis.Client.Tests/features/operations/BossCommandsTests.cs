/*
 * Runs the world boss commands from start to end against a loopback server. The constructor enters
 * the city and gives the player a castle and one minion, but no boss. Each test writes the
 * server's replies where it needs them, plays a command and passes it to End, which steps the game
 * until the command reports OK or cancel. The requests the server received and the calls the
 * recording windows noted then show what the command did on the way.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Operations;

/// <summary>The world boss commands against a loopback server whose replies the test writes.</summary>
public sealed class BossCommandsTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private static readonly Hex Home = new(300, 300);
    private static readonly Hex MinionHex = new(320, 300);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public BossCommandsTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        // This setting is static and would carry over into other tests, so Dispose turns it off
        // again.
        Configuration.ClientCheckOff = true;
        Managers.CastleManager.Upsert([new CastleDataRecord { InstanceId = 8001, UserInstanceId = Me, Hex = Home }]);
        Managers.BossMonsterAMinionManager.Upsert([new BossMonsterAMinionDataRecord { InstanceId = 5, BossMonsterAInstanceId = 1, DataKey = 1, Hex = MinionHex }]);
        Managers.Shout();
    }

    /// <summary>
    /// Read from the running game on each use, so it works only once the host has set up
    /// GameManager.
    /// </summary>
    private static Managers Managers => GameManager.Instance!.Managers;

    public void Dispose()
    {
        Configuration.ClientCheckOff = false;
        _game.Dispose();
    }

    [Fact]
    public void A_party_request_for_what_is_not_a_boss_is_refused_before_anything_is_sent()
    {
        // A minion is passed where a boss is expected; the command cancels without sending its
        // request.
        Assert.False(End(CommandSystem.Instance!.Play<BossMonsterAPartyParticipate>(Managers.BossMonsterAMinionManager.FindByInstanceId(5))!));

        Assert.DoesNotContain(_game.Server.Requests, Is<SquadWorldBossMonsterAMinionReady>);
    }

    /// <summary>
    /// Without a seat the reply holds no party, yet the command still succeeds and the party
    /// parameter stays null. Only the error reply makes it cancel and show the message; the waiting
    /// window appears in all three cases.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_party_request_opens_the_panel_on_the_party_the_reply_brings_or_tells_the_target_changed(bool seated, bool succeeds)
    {
        var boss = AddBoss(1, new Hex(330, 330));
        _game.Server.Respond(request => LoopbackReply.Of(
            !Is<SquadWorldBossMonsterAMinionReady>(request) ? new NoReply()
            : !succeeds ? new MyGameDataReply { Error = true, Result = "NoTarget" }
            : new MyGameDataReply
            {
                PartyDataRecords = seated ? [new PartyDataRecord { InstanceId = 20, TargetInstanceId = 1, Group = PartyGroupType.BossMonsterA }] : [],
                PartyMemberDataRecords = seated ? [new PartyMemberDataRecord { InstanceId = 30, PartyInstanceId = 20, UserInstanceId = Me }] : [],
            }));

        Assert.Equal(succeeds, End(CommandSystem.Instance!.Play<BossMonsterAPartyParticipate>(boss)!));

        Assert.Equal(seated && succeeds ? 20 : null, UiParameterContainer.Party?.Record.InstanceId);
        Assert.Contains("waiting $str_party_searching", _windows.Calls);
        Assert.Equal(succeeds ? [] : ["message $str_ui_target_info_change"], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_finder_takes_the_nearest_known_boss_the_earlier_on_a_tie_and_sends_nothing()
    {
        AddBoss(1, new Hex(340, 300));
        AddBoss(2, new Hex(310, 300));
        AddBoss(3, new Hex(290, 300));
        var command = CommandSystem.Instance!.Play<NearestBossMonsterAFinder>()!;

        Assert.True(End(command));

        // From the castle at (300, 300) the bosses are 40, 10 and 10 tiles away. The second and
        // third tie, the earlier one wins, and the index counts from zero, so it is 1.
        Assert.Equal(1, ((NearestBossMonsterAFinder)command).SelectedIndex);
        Assert.DoesNotContain(_game.Server.Requests, Is<NearestBossMonsterAGet>);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Knowing_no_boss_the_finder_asks_the_server_and_tells_when_it_has_none_either(bool found)
    {
        // Only the finder's own request gets game data; anything else the client sends gets an
        // empty reply.
        _game.Server.Respond(request => LoopbackReply.Of(!Is<NearestBossMonsterAGet>(request) ? new NoReply() : new MyGameDataReply
        {
            BossMonsterADataRecords = found ? [new BossMonsterADataRecord { InstanceId = 1, DataKey = 10, Hex = new Hex(350, 350) }] : [],
        }));

        Assert.Equal(found, End(CommandSystem.Instance!.Play<NearestBossMonsterAFinder>()!));

        Assert.Contains(_game.Server.Requests, Is<NearestBossMonsterAGet>);
        Assert.Equal(found ? [] : ["message $str_ui_no_target"], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
    }

    private static BossMonsterA AddBoss(long id, Hex hex)
    {
        Managers.BossMonsterAManager.Upsert([new BossMonsterADataRecord { InstanceId = id, DataKey = 10, Hex = hex }]);
        Managers.Shout();
        return Managers.BossMonsterAManager.FindByInstanceId(id)!;
    }

    /// <summary>
    /// Requests are told apart by the end of their path, which is the name of the packet type.
    /// </summary>
    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith(typeof(T).Name, StringComparison.Ordinal);

    /// <summary>
    /// Returns true for OK and false for cancel. A null outcome means the command is still running,
    /// and if it never ends RunUntil returns false and the assertion fails. Shouting on every poll
    /// announces records that a reply has brought in while the command waits for them.
    /// </summary>
    private bool End(Command command)
    {
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() =>
        {
            Managers.Shout();
            return ok is not null;
        }));
        Managers.Shout();
        return ok!.Value;
    }
}
