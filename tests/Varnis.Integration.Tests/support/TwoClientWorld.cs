using Varnis.Client;
using Varnis.Client.Tests.Support;
using Varnis.Packets;
using Varnis.StandInServer;

namespace Varnis.Integration.Tests.Support;

/// <summary>
/// Two whole games against one stand-in server: member-1 signs in as the sample player, member-2 as a second seeded
/// player of its own (its device's guest account is that player's member id). The server reads member-1's device
/// clock; both games step one frame each in turn, so their clocks and the server's move together, and the hub asks
/// each game to resynchronise only when its own player's records changed. Further seeded players without a game (the
/// bystanders) act through plain requests sent as their accounts.
/// </summary>
public sealed class TwoClientWorld : IAsyncDisposable
{
    public const string SecondDevice = "member-2-device";

    private static readonly TimeSpan DefaultBound = TimeSpan.FromSeconds(60);

    // Rounds of both games with nothing awaited after which a wait past its bound gives up.
    private const int QuietRounds = 30;

    // However busy the world stays, a wait ends within this many times its bound.
    private const int HardBoundTimes = 5;

    private readonly HttpClient _requests = new();

    private TwoClientWorld(BootedGame member1, BootedGame member2)
    {
        Member1 = member1;
        Member2 = member2;
    }

    public BootedGame Member1 { get; }

    public BootedGame Member2 { get; }

    public StandInGameServer Server => Member1.Server;

    /// <summary>Member-2's player on the server.</summary>
    public SamplePlayer SecondPlayer => Server.World.Players[1];

    /// <summary>The seeded players without a game, after member-2's.</summary>
    public IReadOnlyList<SamplePlayer> Bystanders => [.. Server.World.Players.Skip(2)];

    /// <summary>
    /// Both games, started, on a server of these options (a seed, say) with member-2's player and
    /// <paramref name="bystanders"/> more seeded players added to them; <paramref name="shapeSecond"/> may change
    /// member-2's player (its city's levels, say) before it is made.
    /// </summary>
    public static async Task<TwoClientWorld> StartAsync(StandInServerOptions? options = null, int bystanders = 0, Action<SamplePlayerBuilder>? shapeSecond = null)
    {
        var second = SamplePlayerBuilder.Member(2);
        shapeSecond?.Invoke(second);
        second.MemberId = BootedGame.GuestAccountOf(SecondDevice);
        SamplePlayer[] others = [second.Build(), .. Enumerable.Range(3, bystanders).Select(static n => SamplePlayerBuilder.Member(n).Build())];
        var member1 = await BootedGame.CreateAsync((options ?? new StandInServerOptions()) with { OtherPlayers = others });
        var member2 = BootedGame.Join(member1.Server, SecondDevice);
        member1.Start();
        member2.Start();
        return new TwoClientWorld(member1, member2);
    }

    /// <summary>
    /// Steps both games a frame each in turn until the condition holds, read with <paramref name="game"/> entered;
    /// false when it did not hold within the bound's frames and the world has since been quiet a while, or within
    /// <see cref="HardBoundTimes"/> the bound's frames. The game it reads is left entered.
    /// </summary>
    /// <remarks>
    /// The games do not wait for their answers between frames, so on a loaded machine an answer or a push can come
    /// after the bound's frames have run: the wait does not give up while either game has a request on its way, work
    /// handed over to its main loop or a push the server owes it, nor until <see cref="QuietRounds"/> rounds after
    /// the last of them (an answer heard may cause a request a few frames later).
    /// </remarks>
    public bool RunUntil(BootedGame game, Func<bool> condition, TimeSpan? bound = null)
    {
        var rounds = Rounds(bound ?? DefaultBound);
        var quiet = 0;
        for (var round = 0; round < rounds * HardBoundTimes; round++)
        {
            if (Holds(game, condition))
            {
                return true;
            }

            quiet = AwaitsTheWorld(Member1) || AwaitsTheWorld(Member2) ? 0 : quiet + 1;
            if (round >= rounds && quiet > QuietRounds)
            {
                break;
            }

            StepRound();
        }

        return Holds(game, condition);
    }

    /// <summary>
    /// Steps both games until neither has awaited anything for <see cref="QuietRounds"/> rounds: every request
    /// answered, every push the server owes heard and its sync answered. A test that moves one game's clock to time
    /// the next change must settle first, or a late copy of an earlier change lands after the move. False when the
    /// world stayed busy for <see cref="HardBoundTimes"/> the default bound. <paramref name="game"/> is left entered.
    /// </summary>
    public bool Settle(BootedGame game)
    {
        var quiet = 0;
        for (var round = 0; round < Rounds(DefaultBound) * HardBoundTimes; round++)
        {
            quiet = AwaitsTheWorld(Member1) || AwaitsTheWorld(Member2) ? 0 : quiet + 1;
            if (quiet > QuietRounds)
            {
                game.Enter();
                return true;
            }

            StepRound();
        }

        game.Enter();
        return false;
    }

    /// <summary>Steps both games a frame each in turn for <paramref name="span"/> of game time; <paramref name="game"/> is left entered.</summary>
    public void RunFor(BootedGame game, TimeSpan span)
    {
        for (var round = Rounds(span); round > 0; round--)
        {
            StepRound();
        }

        game.Enter();
    }

    /// <summary>Sends one request as a bystander's account, as its game would, and gives the reply.</summary>
    public async Task<Packet?> SendAsAsync(SamplePlayer bystander, Packet request)
    {
        request.SenderToken = new PacketSenderToken { MemberId = bystander.MemberId };
        using var body = new ByteArrayContent(PacketSerializer.Serialize(request));
        using var response = await _requests.PostAsync(new Uri(Server.BaseAddress, request.Name), body);
        response.EnsureSuccessStatusCode();
        return PacketDeserializer.Deserialize(Convert.FromBase64String(await response.Content.ReadAsStringAsync()));
    }

    private int Rounds(TimeSpan span) => (int)Math.Round(span.TotalSeconds / Member1.Host.FrameDelta);

    private void StepRound()
    {
        Member1.RunFrames(1);
        Member2.RunFrames(1);
    }

    private bool AwaitsTheWorld(BootedGame game)
    {
        game.Enter();
        var heard = StateSyncSystem.Instance?.GetComponent<MySignalR>()?.SyncRequestsHeard ?? 0;
        return ReplyWait.WorkOnItsWay || Server.Hub.SyncRequestsDueTo(game.Platform.GuestUserId) > heard;
    }

    private static bool Holds(BootedGame game, Func<bool> condition)
    {
        game.Enter();
        return condition();
    }

    public async ValueTask DisposeAsync()
    {
        _requests.Dispose();
        await Member2.DisposeAsync();
        await Member1.DisposeAsync();
    }
}
