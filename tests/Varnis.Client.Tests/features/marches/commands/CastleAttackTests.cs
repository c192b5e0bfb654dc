/*
 * Exercises how a played castle attack ends once the loopback server has answered. The constructor
 * enters the city and publishes the player's castle and the target castle. Each test then scripts
 * a reply, plays the command and waits for its end through End. While the request is out the march
 * exists only as a serverless squad, and the tests follow whether that squad becomes the server's
 * march or disappears. Recorded window calls and played sounds show what the player was told.
 */
using Engine.Audio;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Marches.Commands;

/// <summary>The castle attack's end against a loopback server whose reply the test writes, with the client's checks off.</summary>
public sealed class CastleAttackTests : IDisposable
{
    private const long Me = GameHost.LocalUser;
    private const long Owner = 7002;
    private const long Sent = 501;
    private static readonly Hex Home = new(300, 300);
    private static readonly Hex Target = new(310, 300);

    private readonly GameHost _game = new();
    private readonly RecordingWindows _windows = new();

    public CastleAttackTests()
    {
        _game.EnterCity();
        ClientWindows.Current = _windows;
        Configuration.ClientCheckOff = true;
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Owner }]);
        Managers.CastleManager.Upsert(
        [
            new CastleDataRecord { InstanceId = 8001, UserInstanceId = Me, Hex = Home },
            new CastleDataRecord { InstanceId = 8002, UserInstanceId = Owner, Hex = Target },
        ]);
        Managers.Shout();
    }

    private static Managers Managers => GameManager.Instance!.Managers;

    private static Castle Castle => Managers.CastleManager.FindByInstanceId(8002)!;

    public void Dispose()
    {
        // The switch is static, so it would stay on for tests in other classes if it were not put
        // back here.
        Configuration.ClientCheckOff = false;
        _game.Dispose();
    }

    // 502 is newer and goes elsewhere; 400 goes to the same castle but was out before the request.
    public static TheoryData<long[], long?> Replies => new()
    {
        { [Sent, 502], Sent },
        { [400, Sent], Sent },
        { [502], null },
        { [400], null },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_march_the_reply_brought_takes_the_predictions_place_and_none_takes_the_prediction_away(long[] brought, long? substituted)
    {
        // March 400 is published before the command is played, with a start 30 seconds in the
        // past, so the reply only repeats a march that is already known.
        if (brought.Contains(400))
        {
            Managers.HeroSquadManager.Upsert([March(400, Target, startIn: -30)]);
            Managers.Shout();
        }

        // Only the attack request gets the marches. In the reply 502 heads for (320, 320) and
        // starts 5 seconds later, while the other ids head for the target castle and start now.
        _game.Server.Respond(request => LoopbackReply.Of(!IsAttack(request) ? new NoReply() : new MyGameDataReply { SquadDataRecords = [.. brought.Select(id => March(id, id == 502 ? new Hex(320, 320) : Target, startIn: id == 502 ? 5 : 0))] }));
        var command = CommandSystem.Instance!.Play<CastleAttack>(Castle, My.User, 8002L, 0L, Target)!;
        _game.Host.Step();
        // Keeps the predicted squad object so that it can be compared by reference after the
        // reply, when its record may have changed.
        var predicted = Assert.Single(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);

        // The command ends OK only when a march could take the prediction's place. A reply with
        // 502 alone or 400 alone ends it cancelled although the server reported no error.
        Assert.Equal(substituted is not null, End(command));

        Assert.DoesNotContain(Managers.HeroSquadManager.All, static squad => squad.Record.Serverless);
        if (substituted is { } id)
        {
            // The same object must now be found under the server's id: the squad was kept and
            // given the new record, not removed and created again.
            Assert.Same(predicted, Managers.HeroSquadManager.FindByInstanceId(id));
        }
        else
        {
            Assert.DoesNotContain(predicted, Managers.HeroSquadManager.All);
        }

        // Counts what is left. For 400 and 501 that is two, because the repeated 400 updates the
        // existing squad instead of adding one; for 400 alone it is one.
        Assert.Equal(brought.Length, Managers.HeroSquadManager.All.Count);
        Assert.DoesNotContain(_windows.Calls, static call => call.StartsWith("message", StringComparison.Ordinal));
    }

    [Fact]
    public void A_refusal_of_the_server_is_told_with_the_error_sound_and_takes_the_prediction_away()
    {
        _game.Server.Respond(request => LoopbackReply.Of(IsAttack(request) ? new MyGameDataReply { Error = true, Result = "ShieldedTarget" } : new NoReply()));

        Assert.False(End(CommandSystem.Instance!.Play<CastleAttack>(Castle, My.User, 8002L, 0L, Target)!));
        _game.Host.Step();

        Assert.Empty(Managers.HeroSquadManager.All);
        Assert.Equal(["message $str_ui_target_info_change"], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
        // The order matters: the spawn sound belongs to the prediction shown at the start, and the
        // error sound follows when the refusal arrives. Other audio is filtered out by path.
        Assert.Equal(["audio/sfx/troop/troop_spawn", "audio/sfx/alert/error"], ((RecordingAudioDevice)AudioDevice.Current).Played.Where(static path => path.Contains("/sfx/", StringComparison.Ordinal)));
    }

    [Fact]
    public void With_the_checks_off_a_missing_castle_is_refused_before_anything_is_sent()
    {
        // Only the castle object is null; the id and the hex are still valid, so the refusal has
        // to come from the missing object.
        Assert.False(End(CommandSystem.Instance!.Play<CastleAttack>(null, My.User, 8002L, 0L, Target)!));

        Assert.DoesNotContain(_game.Server.Requests, IsAttack);
        Assert.Equal(["message $str_ui_toast_no_target"], _windows.Calls.Where(static call => call.StartsWith("message", StringComparison.Ordinal)));
    }

    private static bool IsAttack(LoopbackRequest request) => request.Path.EndsWith(nameof(SquadWorldCastleVisit), StringComparison.Ordinal);

    /// <summary>
    /// Runs the game until the command reports OK or cancel, and returns which. Records are
    /// published on every pass, and once more after the end so that the caller's assertions see the
    /// final state. A command that never ends fails the assertion on RunUntil.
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

    /// <summary>
    /// Builds a march of the player from the home castle. The start is given in seconds from now,
    /// negative for one already under way, and the end lies 100 seconds ahead.
    /// </summary>
    private static HeroSquadDataRecord March(long id, Hex target, double startIn) => new()
    {
        InstanceId = id,
        UserInstanceId = Me,
        HeroSquadPurpose = SchedulePlayPurposeType.CastleBattle,
        HeroSquadState = HeroSquadStateType.Moving,
        LastHex = Home,
        TargetEventHex = target,
        StateChangeStartTime = TimeHelper.UtcNow.AddSeconds(startIn),
        StateChangeEndTime = TimeHelper.UtcNow.AddSeconds(100),
        MovingEvents = [(0f, TimeHelper.UtcNow, MovingEventType.Start)],
    };
}
