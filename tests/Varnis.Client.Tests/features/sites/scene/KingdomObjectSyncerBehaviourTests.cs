/*
 * Tests when KingdomObjectSyncerBehaviour sends its viewport and updating requests, and which
 * replies lead to a synchronised field. GameStateHelper calls are the triggers, the loopback
 * server's request log shows what was sent, and _synced counts the OnFieldSynced announcements.
 * Sending and answering take frames, so tests pump the client until a count is reached, then often
 * step further frames to show that nothing more follows. The constructor sets up the responder and
 * the syncer before it ends the change into KingdomScene, so each test begins in that scene.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class KingdomObjectSyncerBehaviourTests : IDisposable
{
    // The start-up's own syncer and pinger are left out: the test makes its syncer and counts every request.
    private readonly NetHost _net = new(typeof(KingdomObjectSyncerBehaviour), typeof(Varnis.Client.Behaviours.Pinger));
    /// <summary>
    /// Open at the start, so replies leave at once. A test calls Reset to hold them and Set to let
    /// them go.
    /// </summary>
    private readonly ManualResetEventSlim _answer = new(initialState: true);
    /// <summary>
    /// Read anew for each request, so a test can replace it after the constructor has registered
    /// the responder.
    /// </summary>
    private Func<LoopbackRequest, LoopbackReply> _reply = static _ => LoopbackReply.Of(new MyGameDataReply());
    private int _synced;

    public KingdomObjectSyncerBehaviourTests()
    {
        _net.Server.Respond(request =>
        {
            // The wait is bounded, so a gate left closed delays a reply by ten seconds at most
            // instead of blocking for good.
            _answer.Wait(TimeSpan.FromSeconds(10));
            return _reply(request);
        });
        ClientHost.Add<KingdomObjectSyncerBehaviour>("KingdomObjectSyncerBehaviour");
        GameStateHelper.OnFieldSynced += (_, _) => _synced++;
        GameStateHelper.EndChangeScene(new KingdomScene());
    }

    public void Dispose()
    {
        // Opened before the host is disposed, or a responder still held at the gate would have to
        // wait out its timeout.
        _answer.Set();
        _net.Dispose();
    }

    /// <summary>
    /// Evaluated at each use, so it shows the requests logged up to that moment.
    /// </summary>
    private IEnumerable<string> Paths => _net.Server.Requests.Select(request => request.Path);

    [Fact]
    public void ASlowDragOfFiveTiles_AsksNothingOnTheWay_AndTheReleaseAsksOnce()
    {
        // The first centre is far from the none tile the synchroniser starts from: that change asks at once.
        GameStateHelper.ChangeFieldCameraCenter(new Hex(499, 500), new Hex(500, 500), 1f, 0f);
        Assert.True(_net.PumpUntil(() => _synced == 1));

        for (var x = 501; x <= 505; x++)
        {
            GameStateHelper.ChangeFieldCameraCenter(new Hex(x - 1, 500), new Hex(x, 500), 1f, 0f);
            // Ten frames after each tile give a request time to go out, so the single one found
            // below means that none was asked for.
            _net.Client.Host.StepFrames(10);
        }

        Assert.Single(_net.Server.Requests);
        GameStateHelper.EndMoveField();
        Assert.True(_net.PumpUntil(() => _synced == 2));

        Assert.Equal(2, _net.Server.Requests.Count);
        // The release asks about the last centre, (505, 500), not the one where the drag began.
        Assert.Equal([new Hex(505, 500)], Assert.IsType<ViewportGameData>(_net.Server.Requests[1].Packet).Hexes!);
    }

    [Fact]
    public void MovingMoreThanFourLineUnits_AsksForTheViewport()
    {
        GameStateHelper.ChangeFieldCameraCenter(new Hex(499, 500), new Hex(500, 500), 1f, 0f);
        Assert.True(_net.PumpUntil(() => _synced == 1));
        // This leaves the centre (4, 3) away from the one last asked about, which is still too
        // near for a new request.
        GameStateHelper.ChangeFieldCameraCenter(new Hex(500, 500), new Hex(504, 503), 1f, 0f);
        _net.Client.Host.StepFrames(10);
        Assert.Single(_net.Server.Requests);

        // A step of one tile, yet it triggers a request: the distance counts from the last centre
        // asked about, (500, 500), and is now (5, 4).
        GameStateHelper.ChangeFieldCameraCenter(new Hex(504, 503), new Hex(505, 504), 1f, 0f);
        Assert.True(_net.PumpUntil(() => _synced == 2));
        Assert.Equal(["/ViewportGameData", "/ViewportGameData"], Paths);
    }

    [Fact]
    public void TwentyResyncRequests_InOneStep_MakeOneUpdatingRequest()
    {
        // No frame runs inside the loop, so all twenty wishes are pending together when the syncer
        // next runs.
        for (var i = 0; i < 20; i++)
        {
            GameStateHelper.RequireServerSync();
        }

        Assert.True(_net.PumpUntil(() => _synced == 1));
        _net.Client.Host.StepFrames(20);
        Assert.Equal(["/UpdatingGameData"], Paths);
    }

    [Fact]
    public void WhileAViewportRequestIsAwaited_AnotherIsNotSent_AndAfterTheReplyTheNextTriggerSends()
    {
        // Holds the reply back, so the first request stays awaited while the second trigger
        // arrives.
        _answer.Reset();
        GameStateHelper.EndMoveField();
        Assert.True(_net.PumpUntil(() => _net.Server.Requests.Count == 1));
        GameStateHelper.EndMoveField();
        _net.Client.Host.StepFrames(20);

        _answer.Set();
        Assert.True(_net.PumpUntil(() => _synced == 1));
        // The trigger that came during the wait has sent nothing by the time the reply is handled.
        // It takes a new EndMoveField to send again.
        Assert.Single(_net.Server.Requests);
        GameStateHelper.EndMoveField();
        Assert.True(_net.PumpUntil(() => _synced == 2));
        Assert.Equal(["/ViewportGameData", "/ViewportGameData"], Paths);
    }

    // An answered request goes out again only when it asks the same; a reply still held reads what its request asked.
    [Fact]
    public void Replies_held_after_later_requests_still_read_the_tile_their_own_request_asked_about()
    {
        var replies = new List<ReplyPacket>();
        // Replies are only collected here and read after the third request, when any later change
        // to a packet they share would show.
        _net.Channel.OnReceived += (_, reply) => replies.Add(reply);
        GameStateHelper.ChangeFieldCameraCenter(new Hex(499, 500), new Hex(500, 500), 1f, 0f);
        Assert.True(_net.PumpUntil(() => _synced == 1));
        // The centre has not moved, so this asks about the same tile again.
        GameStateHelper.EndMoveField();
        Assert.True(_net.PumpUntil(() => _synced == 2));
        GameStateHelper.ChangeFieldCameraCenter(new Hex(500, 500), new Hex(510, 500), 1f, 0f);
        Assert.True(_net.PumpUntil(() => _synced == 3));

        var asked = replies.ConvertAll(static reply => Assert.IsType<ViewportGameData>(reply.RequestPacket).Hexes![0]);
        Assert.Equal([new Hex(500, 500), new Hex(500, 500), new Hex(510, 500)], asked);
        Assert.Equal(asked, _net.Server.Requests.Select(static request => Assert.IsType<ViewportGameData>(request.Packet).Hexes![0]));
        // Asking the same tile reuses the packet object. The third request needs another one, or
        // these two replies would now read (510, 500).
        Assert.Same(replies[0].RequestPacket, replies[1].RequestPacket);
    }

    [Fact]
    public void AFailedUpdatingRequest_ForgetsTheAwaitedViewportToo_WhoseLateReplyAnnouncesNothing()
    {
        // Only the updating request gets text that is no packet. The viewport request gets a good
        // reply, so its silence below comes from the other's failure.
        _reply = static request => request.Packet is UpdatingGameData ? LoopbackReply.Text("no packet") : LoopbackReply.Of(new MyGameDataReply());
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        // Both wishes are made before a frame runs, and the updating request goes out first.
        GameStateHelper.RequireServerSync();
        GameStateHelper.EndMoveField();

        Assert.True(_net.PumpUntil(() => received == 1));
        Assert.Equal(0, _synced);
        Assert.Equal(["/UpdatingGameData", "/ViewportGameData"], Paths);
    }

    [Fact]
    public void AReplyWithItsErrorFlag_AnnouncesNoSynchronisedField()
    {
        // Counting received replies separately tells a reply that arrived and was refused from one
        // that never came.
        _reply = static _ => LoopbackReply.Of(new MyGameDataReply { Error = true });
        var received = 0;
        _net.Channel.OnReceived += (_, _) => received++;
        GameStateHelper.EndMoveField();

        Assert.True(_net.PumpUntil(() => received == 1), $"received {received}, requests: {string.Join(", ", Paths)}, lane B free: {_net.Channel.SenderB.Free}");
        Assert.Equal(0, _synced);
    }

    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 0)]
    public void EverySixSeconds_BothAreAsked_UnlessTheDeveloperFlagIsSet(bool off, int expected)
    {
        // Both rows run as the editor, so the flag is the one thing that differs between them.
        _net.Client.Facts.IsEditor = true;
        Configuration.SetDebugFlag(KingdomObjectSyncerBehaviour.ViewportOffFlag, off);

        // Long enough for one period of six seconds and too short for a second, so the loop sends
        // one request of each type: 2, or 0 with the flag set.
        _net.Client.Host.RunFor(6.2f);
        // The result is not asserted, because the count below decides. This gives the requests up
        // to two seconds to arrive and the lane to become free.
        _net.PumpUntil(() => _net.Server.Requests.Count == expected && _net.Channel.SenderB.Free, TimeSpan.FromSeconds(2));

        Assert.Equal(expected, _net.Server.Requests.Count);
    }

    [Fact]
    public void ASceneChange_StopsTheLoop_AndForgetsTheWishes()
    {
        GameStateHelper.StartChangeScene(new KingdomScene());
        // Wished for after the change has started, and seven seconds pass the loop's period, so
        // neither the wish nor the timer may send.
        GameStateHelper.RequireServerSync();
        _net.Client.Host.RunFor(7f);

        Assert.Empty(_net.Server.Requests);
    }

    /// <summary>
    /// Each row holds a name, the previous and current centre, the drift power and the expected
    /// tile. A drift of 4 tile sizes looks 1.5 × 4 = 6 tiles ahead, so 501 becomes 507. Travelling
    /// down from 2 would give -4, which is held at 1, and coordinates past the high edge are held
    /// at 1000.
    /// </summary>
    public static TheoryData<string, Hex, Hex, float, Hex> LookAheads => new()
    {
        { "standing or dragged without drift: the centre", new Hex(500, 500), new Hex(501, 500), 0f, new Hex(501, 500) },
        { "drifting: 1.5 drift lengths ahead along the step", new Hex(500, 500), new Hex(501, 500), 4f * Hex.Size, new Hex(507, 500) },
        { "kept on the map at the low edge", new Hex(3, 500), new Hex(2, 500), 4f * Hex.Size, new Hex(1, 500) },
        { "kept on the map at the high edge", new Hex(1000, 1001), new Hex(1001, 1002), 10f, new Hex(1000, 1000) },
    };

    /// <summary>
    /// Compared inside Assert.True so that a failure names its row and the tile actually found.
    /// </summary>
    [Theory]
    [MemberData(nameof(LookAheads))]
    public void TheLookAheadTile_LiesAheadOfTheCentreInTheDirectionOfTravel(string name, Hex before, Hex current, float power, Hex expected) =>
        Assert.True(expected == KingdomObjectSyncerBehaviour.LookAhead(before, current, power), name + ": " + KingdomObjectSyncerBehaviour.LookAhead(before, current, power).Coordinate2DString);
}
