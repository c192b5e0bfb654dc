/*
 * Checks how the server answers requests to take back a hero's spent skill points, paid with a
 * scroll or with gold. Each test starts its own city server, adjusts the player's holdings on it
 * where the case needs that, sends packets through Exchange and compares the reply's Result and
 * the player's state. An empty Result stands for an accepted request. The hero's ConsumedSp and
 * the ability's Sp count the same points from two sides, so Spend sets both together and the
 * scroll test expects them to agree afterwards.
 */
using Varnis.Packets;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Heroes;

/// <summary>
/// Skill resets of Selina (9101), who has spent one point on her first skill (10101): with the reset scroll 880001,
/// whose gold price is 300, or for that price in gold (500 held). 9999 is no hero of the sender's.
/// </summary>
public sealed class HeroSkillResetAnswersTests
{
    private const long Selina = 9101;
    private const long ResetScroll = 880001;
    private const long Gold = 10000;

    [Theory]
    [InlineData(Selina, 1, 1, "", 0, 0)]
    [InlineData(Selina, 0, 1, "NotEnoughStackable", 1, 0)]
    [InlineData(Selina, 1, 0, "NotEnoughObtainQuantity", 0, 1)] // nothing spent: the scroll is kept
    [InlineData(9999, 1, 1, "NotOwned", 1, 1)]
    public async Task AResetWithTheScroll_TakesOneScroll_AndEveryPointBack(long hero, long scrolls, int spent, string refusal, int consumedAfter, long scrollsAfter)
    {
        await using var city = await CityServer.StartAsync();
        // A row with 0 scrolls still gets a holding with an instance id, so the request names a
        // real item with nothing in it and is refused for the count, not the item.
        var scroll = city.Player.ItemHoldings.Add(ResetScroll, scrolls);
        Spend(city, spent);

        var reply = await city.Exchange(new HeroSkillPointReset { HeroInstanceId = hero, StackableInstanceId = scroll.InstanceId });

        // Selina is read even in the row that asks for 9999, which shows that the refusal left her
        // point and the scroll alone.
        Assert.Equal((refusal, consumedAfter, scrollsAfter), (reply.Result, city.Player.Heroes.Hero(Selina)!.ConsumedSp, city.Player.ItemHoldings.QuantityOf(ResetScroll)));
        Assert.Equal(consumedAfter, city.Player.Heroes.Ability(10101)!.Sp);
    }

    [Fact]
    public async Task AResetWithAnotherItem_IsRefused()
    {
        await using var city = await CityServer.StartAsync();
        var tome = city.Player.ItemHoldings.All.Single(static item => item.Key == 261001);

        var reply = await city.Exchange(new HeroSkillPointReset { HeroInstanceId = Selina, StackableInstanceId = tome.InstanceId });

        Assert.Equal(("NotUsable", 1), (reply.Result, city.Player.Heroes.Hero(Selina)!.ConsumedSp));
    }

    [Theory]
    [InlineData(500, "", 200, 0)]
    [InlineData(300, "", 0, 0)] // exactly the price
    [InlineData(299, "NotEnoughGold", 299, 1)]
    public async Task AResetForGold_CostsTheScrollsPrice_WhenTheGoldPaysIt(long gold, string refusal, long goldAfter, int consumedAfter)
    {
        await using var city = await CityServer.StartAsync();
        // The difference may be negative: for 299 it is 299 - 500 = -201, which brings the gold to
        // exactly the row's amount.
        city.Player.PointHoldings.Add(Gold, gold - city.Point(Gold));

        var reply = await city.Exchange(new HeroSkillPointResetByPurchase { HeroInstanceId = Selina });

        Assert.Equal((refusal, goldAfter, consumedAfter), (reply.Result, city.Point(Gold), city.Player.Heroes.Hero(Selina)!.ConsumedSp));
    }

    [Fact]
    public async Task TwoQuickGoldResets_PayOnce()
    {
        await using var city = await CityServer.StartAsync();

        // Both requests are under way before either reply is awaited, so either may win. The
        // results are therefore sorted before the comparison, and one price leaves 500 - 300 = 200
        // gold.
        var replies = await Task.WhenAll(
            city.Exchange(new HeroSkillPointResetByPurchase { HeroInstanceId = Selina }),
            city.Exchange(new HeroSkillPointResetByPurchase { HeroInstanceId = Selina }));

        Assert.Equal(["", "NotEnoughObtainQuantity"], replies.Select(static reply => reply.Result).Order());
        Assert.Equal(200, city.Point(Gold));
    }

    [Fact]
    public async Task AReset_GivesEverySkillsPointsBack_AndThePointsCanBeSpentAgain()
    {
        await using var city = await CityServer.StartAsync();
        // With the sample's one point on 10101 this makes four spent points over two skills, so
        // the reset has more than one skill to clear.
        await city.Exchange(new HeroSkillPointAdd { HeroInstanceId = Selina, HeroAbilityInstanceId = 11101, AddPoint = 3 });

        var reply = await city.Exchange(new HeroSkillPointResetByPurchase { HeroInstanceId = Selina });
        var again = await city.Exchange(new HeroSkillPointAdd { HeroInstanceId = Selina, HeroAbilityInstanceId = 11101, AddPoint = 5 });

        Assert.Equal(["", ""], new[] { reply.Result, again.Result });
        Assert.Equal([10101L, 11101L], reply.HeroAbilityDataRecords!.Select(static ability => ability.InstanceId).Order());
        // The points spent again count from zero: 0 + 5 = 5, not 4 + 5.
        Assert.Equal((0, 5, 5), (city.Player.Heroes.Ability(10101)!.Sp, city.Player.Heroes.Ability(11101)!.Sp, city.Player.Heroes.Hero(Selina)!.ConsumedSp));
    }

    // The sample Selina has spent one point; a test that wants none takes it back from her first skill.
    private static void Spend(CityServer city, int spent)
    {
        city.Player.Heroes.Hero(Selina)!.ConsumedSp = spent;
        city.Player.Heroes.Ability(10101)!.Sp = spent;
    }
}
