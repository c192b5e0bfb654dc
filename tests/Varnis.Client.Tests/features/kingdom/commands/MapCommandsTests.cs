/*
 * Plays three map commands through the command system against a loopback server, then checks what
 * was sent and how the command ended. A test first scripts the server's replies, then plays a
 * command and hands it to End, which runs the game until OnOk or OnCancel fires. Requests are told
 * apart by the last segment of their path, which has to equal the packet type's name. The
 * constructor enters the city before a test plays anything.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Kingdom.Commands;

/// <summary>The map's small commands against a loopback server whose replies the test writes.</summary>
public sealed class MapCommandsTests : IDisposable
{
    private readonly GameHost _game = new();

    public MapCommandsTests()
    {
        _game.EnterCity();
        ClientWindows.Current = new RecordingWindows();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>Refusals are sent again at once, ten sends in all; the tenth refusal signs in again.</summary>
    [Theory]
    [InlineData(0, true, 1)]
    [InlineData(9, true, 10)]
    [InlineData(10, false, 10)]
    [InlineData(30, false, 10)]
    public void Putting_the_castle_back_tries_ten_times_at_most(int refusals, bool ok, int sends)
    {
        // Rises only for MapIn requests, so other traffic gets NoReply and cannot use up a
        // refusal. With 9 refusals the tenth send finds 10 <= 9 false and succeeds; with 10 the
        // tenth is refused as well.
        var seen = 0;
        _game.Server.Respond(request => LoopbackReply.Of(Is<MapIn>(request)
            ? ++seen <= refusals ? new MyGameDataReply { Error = true, Result = "NotInMap" } : new MyGameDataReply()
            : new NoReply()));

        Assert.Equal(ok, End(CommandSystem.Instance!.Play<Client.MapIn>()!));

        Assert.Equal(sends, _game.Server.Requests.Count(Is<MapIn>));
        Assert.Equal(ok ? ResetReasonType.None : ResetReasonType.LoginFailed, GameStateHelper.ResetReason);
    }

    [Theory]
    [InlineData(true, nameof(WorldMapLiveOn))]
    [InlineData(false, nameof(WorldMapLiveOff))]
    public void The_live_switch_sends_on_or_off(bool on, string packet)
    {
        _game.Server.Respond(static _ => LoopbackReply.Of(new MyGameDataReply()));

        Assert.True(End(CommandSystem.Instance!.Play<WorldMapLiveUpdate>(on)!));

        Assert.Single(_game.Server.Requests, request => request.Path.EndsWith("/" + packet, StringComparison.Ordinal));
    }

    [Fact]
    public void The_live_list_is_asked_in_the_order_given_and_a_refusal_ends_quietly()
    {
        _game.Server.Respond(request => LoopbackReply.Of(Is<WorldMapLiveInformation>(request) ? new MyGameDataReply { Error = true } : new NoReply()));

        Assert.False(End(CommandSystem.Instance!.Play<WorldMapLiveInfoUpdate>(RankDataRecord.OrderByType.BiweeklyFestivalRank)!));

        // Assert.Single hands back the one match, so a second send after the refusal would fail
        // here too.
        var sent = (WorldMapLiveInformation)Assert.Single(_game.Server.Requests, Is<WorldMapLiveInformation>).Packet!;
        Assert.Equal(RankDataRecord.OrderByType.BiweeklyFestivalRank, sent.OrderByType);
    }

    private static bool Is<T>(LoopbackRequest request) => request.Path.EndsWith("/" + typeof(T).Name, StringComparison.Ordinal);

    private bool End(Command command)
    {
        // Stays null until one of the events fires, so a command that never ends fails at the
        // frame limit instead of passing for a cancelled one.
        bool? ok = null;
        command.OnOk += _ => ok = true;
        command.OnCancel += _ => ok = false;
        Assert.True(_game.RunUntil(() => ok is not null, maxFrames: 2000));
        return ok!.Value;
    }
}
