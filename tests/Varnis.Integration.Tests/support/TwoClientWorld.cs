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
    /// false when the bound passed first. The game it reads is left entered.
    /// </summary>
    public bool RunUntil(BootedGame game, Func<bool> condition, TimeSpan? bound = null)
    {
        var rounds = (int)((bound ?? DefaultBound).TotalSeconds * 60);
        for (var round = 0; round < rounds; round++)
        {
            if (Holds(game, condition))
            {
                return true;
            }

            Member1.RunFrames(1);
            Member2.RunFrames(1);
        }

        return Holds(game, condition);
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
