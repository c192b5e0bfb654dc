/*
 * Starts a city server per test, sends it cheat requests and checks both the reply and what the
 * player holds afterwards. Reflection feeds one theory with the request classes of the cheat
 * assembly and proves that each is refused, with nothing changed, when developer mode is off. The
 * other tests switch the mode on and follow single cheats: quantities, a cheat without an answer,
 * shield and penalty times, and troop counts. Each test owns its server and disposes it, so no
 * state passes between them.
 */
using Varnis.Data;
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;
using Varnis.StandInServer.Tests.Fixtures;

namespace Varnis.StandInServer.Tests.Answers.Devtools;

/// <summary>The developers' cheat requests, answered only by a server started in developer mode (the sample player holds 20 hero coins, point 5009).</summary>
public sealed class CheatAnswersTests
{
    private const long HeroCoin = 11001;
    private const long FoodPack = 200101;

    /// <summary>
    /// The sample starts with 20 coins and 10 packs. Adding 5 gives 25 and 15, while both refusals
    /// leave 20 and 10; the -100 row asks to take more than either holding.
    /// </summary>
    [Theory]
    [InlineData(false, 5, "NotDeveloperMode", 20, 10)]
    [InlineData(true, 5, "", 25, 15)]
    [InlineData(true, -100, "InvalidQuantity", 20, 10)]
    public async Task CheatRequests_ChangeTheHoldings_OnlyInDeveloperMode(bool developerMode, long quantity, string refusal, long coins, long packs)
    {
        await using var city = await CityServer.StartAsync(developerMode: developerMode);

        var point = await city.Exchange(new CheatPointQuantity { PointInstanceId = 5009, Quantity = quantity });
        var item = await city.Exchange(new CheatStackable { Key = FoodPack, Quantity = quantity });

        // A served reply may carry a null Result, so it is folded to an empty string to match the
        // empty refusal of the successful row.
        Assert.Equal((refusal, refusal), (point.Result ?? string.Empty, item.Result ?? string.Empty));
        Assert.Equal(coins, city.Point(HeroCoin));
        Assert.Equal(packs, city.Player.Items().Single(i => i.Key == FoodPack).Quantity);
    }

    /// <summary>
    /// Picks the concrete packet classes that are not replies, so a request class added to this
    /// assembly joins the theory by itself. It needs a parameterless constructor, because the test
    /// builds it by name through Activator.
    /// </summary>
    public static TheoryData<string> CheatNames() => [.. typeof(CheatStackable).Assembly.GetTypes()
        .Where(t => t is { IsAbstract: false, IsClass: true } && t.IsSubclassOf(typeof(Packet)) && !t.IsSubclassOf(typeof(ReplyPacket)))
        .Select(t => t.FullName!)];

    [Theory]
    [MemberData(nameof(CheatNames))]
    public async Task EveryCheat_IsRefused_OutsideDeveloperMode(string name)
    {
        await using var city = await CityServer.StartAsync();
        var before = await PlayerState.TakeAsync(city.Exchange);

        // The request goes out with its fields at their defaults, so the mode has to be checked
        // before any field is validated; otherwise another refusal would come back.
        var reply = await city.Exchange((Packet)Activator.CreateInstance(typeof(CheatStackable).Assembly.GetType(name)!)!);

        Assert.Equal((true, "NotDeveloperMode"), (reply.Error, reply.Result));
        await PlayerState.AssertUnchangedAsync(before, city.Exchange);
    }

    [Fact]
    public async Task ACheatWithoutAnAnswer_IsRefused_InDeveloperModeToo()
    {
        await using var city = await CityServer.StartAsync(developerMode: true);

        // With the mode on, the refusal names the missing answer instead of the mode.
        var reply = await city.Exchange(new CheatLordLevel { Level = 30 });

        Assert.Equal((true, "NotServedByStandIn"), (reply.Error, reply.Result));
    }

    [Fact]
    public async Task ShieldOff_EndsTheShield_AndNamesItsTacticsType()
    {
        await using var city = await CityServer.StartAsync(developerMode: true);

        var reply = await city.Exchange<CheatTacticsReply>(new CheatCastleShieldExpiration { CastleInstanceId = SamplePlayer.CastleInstanceId });
        var missing = await city.Exchange(new CheatCastleShieldExpiration { CastleInstanceId = 99999 });

        Assert.Equal(CheatTacticsType.CheatCastleShieldExpiration, reply.CheatTacticsType);
        // An ended shield is stored as the default time, not as the moment of the cheat.
        Assert.Equal(default, city.Player.Castle().ShieldExpireTime);
        Assert.Equal("NotExistTarget", missing.Result);
    }

    [Fact]
    public async Task PenaltyReset_LetsACastleWhoseShieldIsBarredRaiseOneAgain()
    {
        var barred = TimeSpan.FromMinutes(90);
        await using var city = await CityServer.StartAsync(developerMode: true, player: player => player.ShieldPenalty = barred);
        // Confirms that the penalty stands 90 minutes ahead before the reset, so the later check
        // for the default time proves a change.
        Assert.Equal(CityServer.Morning.UtcDateTime + barred, city.Player.Castle().ShieldPenaltyEndTime);

        var reply = await city.Exchange<CheatTacticsReply>(new CheatCastlePenaltyTimeReset { CastleInstanceId = SamplePlayer.CastleInstanceId });

        Assert.Equal(CheatTacticsType.CheatCastlePenaltyTimeReset, reply.CheatTacticsType);
        Assert.Equal(default, city.Player.Castle().ShieldPenaltyEndTime);
    }

    [Theory]
    [InlineData(1001L, 500, false)]
    [InlineData(1001L, -1_000_000, true)]
    public async Task TroopCheat_AddsToTheKind_FlooredAtNone(long key, int quantity, bool floored)
    {
        await using var city = await CityServer.StartAsync(developerMode: true);
        // Read before the cheat, so the expected sum does not depend on the sample's count. Taking
        // 1,000,000 away must stop at 0 instead of going negative.
        var held = city.Player.TroopCount(key);

        var reply = await city.Exchange(new CheatTroopQuantity { TroopKey = key, Quantity = quantity });

        Assert.False(reply.Error, reply.Result);
        Assert.Equal(floored ? 0 : held + quantity, city.Player.TroopCount(key));
    }
}
