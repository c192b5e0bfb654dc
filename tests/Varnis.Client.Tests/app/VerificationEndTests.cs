/*
 * Drives one missing id through a verification request that ends in each of five ways, against a
 * loopback server whose answer the test holds back. The constructor enters the city, lets the
 * start-up requests finish and only then listens for the channel's end events, which all set
 * _ended. The test reports the id, looks at the request while it is held, releases it, waits for
 * _ended and reports the id again. The server side waits on _hold while the test thread pumps
 * frames, so the order of setting it matters.
 */
using Varnis.Client.Tests.Support;
using Varnis.Packets;

namespace Varnis.Client.Tests.App;

/// <summary>
/// An id that record lookups missed goes to the server in a verification request; while that request is on its way
/// the id is not reported again, and each way the request can end frees it.
/// </summary>
public sealed class VerificationEndTests : IDisposable
{
    /// <summary>
    /// Limits both the pumping and the server's wait on _hold, so a failed test ends instead of
    /// hanging.
    /// </summary>
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(10);
    private static readonly (string Kind, long InstanceId) Missing = ("User", 424242);

    private readonly GameHost _game = new();
    private readonly ManualResetEventSlim _hold = new();
    private readonly RefusingPort _refusing = new();
    private bool _ended;
    private bool _hostLost;

    public VerificationEndTests()
    {
        var answered = new HashSet<string>();
        Channel.OnReceived += (_, reply) => answered.Add(reply.RequestPacket?.Name ?? string.Empty);
        _game.EnterCity();
        // Waits for the city's own requests to be answered; a late one would otherwise mix with
        // the replies and the server script of the test.
        Assert.True(Pump.Until(_game.Host, () => answered.IsSupersetOf(["FirstGameData", "SecondGameData", "KingdomGameData", "MailCount", "Ping"]), Bound));
        _game.Host.Step();
        ClientWindows.Current = new RecordingWindows();
        Channel.OnReceived += (_, reply) => _ended |= reply.RequestPacket is VerifyingGameData;
        Channel.OnError += (packet, _, _) => _ended |= packet is VerifyingGameData;
        Channel.OnTimeout += packet => _ended |= packet is VerifyingGameData;
        Channel.OnHostLost += address =>
        {
            _hostLost |= address.AbsolutePath.EndsWith(nameof(VerifyingGameData), StringComparison.Ordinal);
            // A lost host reports an address, not a packet, so the request is recognised by the
            // end of its path. _hostLost stays set once seen, to tell this end from the others.
            _ended |= _hostLost;
        };
        Channel.OnMaintenance += _ => _ended = true;
    }

    public void Dispose()
    {
        // Released first, since a server reply may still be waiting on it, and disposed only after
        // the game and its server are gone.
        _hold.Set();
        _game.Dispose();
        _hold.Dispose();
        _refusing.Dispose();
    }

    private static NetworkSystem Channel => NetworkSystem.Instance!;

    private static GameManager Game => GameManager.Instance!;

    [Theory]
    [InlineData("answer")]
    [InlineData("failure")]
    [InlineData("time-out")]
    [InlineData("host lost")]
    [InlineData("maintenance")]
    public void A_missing_id_waits_for_its_verification_to_end_however_it_ends_before_it_is_reported_again(string end)
    {
        var ending = Ending(end);
        _game.Server.Respond(request =>
        {
            if (!request.Path.EndsWith(nameof(VerifyingGameData), StringComparison.Ordinal))
            {
                return LoopbackReply.Of(new NoReply());
            }

            // Keeps the request on its way until the test has looked at it. Other requests are
            // answered above without waiting.
            _hold.Wait(Bound);
            return ending;
        });
        Game.AddExpired(Missing.Kind, Missing.InstanceId);

        // A refused connection ends the request at once: there is no time to look at it on its way.
        if (end == "host lost")
        {
            // The address is changed before another frame is pumped, so the request goes to the
            // port that refuses it.
            UrlBuilder.GameServer = _refusing.Address;
        }
        else
        {
            Assert.True(Pump.Until(_game.Host, Carried, Bound));
            Game.AddExpired(Missing.Kind, Missing.InstanceId);
            // The request already carries the id, so the second report must leave it out of the
            // waiting list.
            Assert.DoesNotContain(Missing, Game.Expireds);
        }

        _hold.Set();
        Assert.True(Pump.Until(_game.Host, () =>
        {
            if (end == "time-out")
            {
                // Each pass moves game time on by 61 seconds, so the silent request times out
                // without the test waiting for real.
                _game.Host.Step(61f);
            }

            return _ended;
        }, Bound));
        Game.AddExpired(Missing.Kind, Missing.InstanceId);

        Assert.Contains(Missing, Game.Expireds);
        // Each case ends the way it names (a refused connection is the host lost, not a failed answer).
        Assert.Equal(end == "host lost", _hostLost);
    }

    /// <summary>
    /// "time-out" and "host lost" share the silent default; for a lost host the reply is not
    /// reached.
    /// </summary>
    private static LoopbackReply Ending(string end) => end switch
    {
        "answer" => LoopbackReply.Of(new NoReply()),
        "failure" => LoopbackReply.Text("this is no packet"),
        "maintenance" => LoopbackReply.Of(new NoReply { MaintenanceTime = Engine.Timing.DeviceClock.UtcNow.AddMinutes(30) }),
        _ => LoopbackReply.Silent,
    };

    /// <summary>
    /// Checks the pairs inside the packet as well as the path, since a verification request for
    /// other ids would not show that this one is on its way.
    /// </summary>
    private bool Carried() =>
        _game.Server.Requests.Any(request => request.Path.EndsWith(nameof(VerifyingGameData), StringComparison.Ordinal) && request.Packet is VerifyingGameData { EntityInfomations: { } pairs } && pairs.Contains(Missing));
}
