using Varnis.Packets;
using Varnis.Shared;
using Varnis.StandInServer.Tests.Answers.City;

namespace Varnis.StandInServer.Tests.Answers.Heroes;

/// <summary>
/// The sample heroes' growth: Maren (107, Rare, 16 badges 240002; summon 5, then 10, 20 ... per star) and Tobin (108,
/// Uncommon, no badges) are not owned; Selina (9101, Rare, star class 3, level 12) holds 5 of her 40; the tomes 261001
/// (100 experience, 20 held) and 261002 (1,000, 5 held); hero levels 1 to 30 begin at 50 (L - 1) L experience.
/// </summary>
public sealed class HeroGrowthAnswersTests
{
    private const long Maren = 107;
    private const long MarenBadge = 240002;
    private const long SmallTome = 261001;
    private const long LargeTome = 261002;
    private const long Selina = 9101;

    [Theory]
    [InlineData(Maren, "", 11)]
    [InlineData(108, "NotEnoughStackable", 16)]
    [InlineData(101, "AlreadyDoing", 16)] // Selina is owned already
    [InlineData(1001, "NotExistData", 16)] // a troop, not a hero
    public async Task ASummon_TakesTheFirstCostInPieces_OfAHeroNotOwned(long unit, string refusal, long badgesLeft)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new GainHero { UnitDataKey = unit });

        Assert.Equal((refusal, badgesLeft), (reply.Result, Item(city, MarenBadge)));
        Assert.Equal(refusal.Length == 0, city.Player.Heroes.Heroes.Any(static hero => hero.Key == Maren));
    }

    [Fact]
    public async Task TwoSummonsOfOneHero_GrantItOnce()
    {
        await using var city = await CityServer.StartAsync();

        var replies = await Task.WhenAll(city.Exchange(new GainHero { UnitDataKey = Maren }), city.Exchange(new GainHero { UnitDataKey = Maren }));

        Assert.Equal(["", "AlreadyDoing"], replies.Select(static reply => reply.Result).Order());
        Assert.Single(city.Player.Heroes.Heroes, static hero => hero.Key == Maren);
        Assert.Equal(11, Item(city, MarenBadge));
    }

    [Theory]
    [InlineData(1, "", 2, 1)]
    [InlineData(2, "NotEnoughStackable", 2, 1)] // the third star's 20 are not held
    public async Task AStarUp_TakesTheStepsPieces_OneStarAtATime(int presses, string lastRefusal, int starClass, long badgesLeft)
    {
        await using var city = await CityServer.StartAsync();
        await city.Exchange(new GainHero { UnitDataKey = Maren });
        var maren = city.Player.Heroes.Heroes.Single(static hero => hero.Key == Maren);

        var reply = new MyGameDataReply();
        for (var press = 0; press < presses; press++)
        {
            reply = await city.Exchange(new UpgradeStarClass { HeroInstanceId = maren.InstanceId });
        }

        Assert.Equal((lastRefusal, starClass, badgesLeft), (reply.Result, maren.StarClass, Item(city, MarenBadge)));
    }

    [Theory]
    [InlineData(Selina, 9999, 1, "NotOwned")] // a stack the player does not hold
    [InlineData(9999, SmallTome, 1, "NotOwned")] // another player's hero
    [InlineData(Selina, SmallTome, 21, "NotEnoughStackable")]
    [InlineData(Selina, SmallTome, 0, "InvalidQuantity")]
    [InlineData(Selina, 6011, 1, "NotUsable")] // Selina's badges give no experience
    public async Task AnExperienceGain_IsRefusedAndTakesNothing_UnlessTheSendersHeroGetsHeroTomesItHolds(long hero, long stack, int quantity, string refusal)
    {
        await using var city = await CityServer.StartAsync();
        var stackId = stack == SmallTome ? Stack(city, SmallTome) : stack;

        var reply = await city.Exchange(Gain(hero, (stackId, quantity)));

        Assert.StartsWith(refusal, reply.Result, StringComparison.Ordinal);
        Assert.Equal((12, 20L), (city.Player.Heroes.Hero(Selina)!.Level, Item(city, SmallTome)));
    }

    [Theory]
    [InlineData(1, 0, 12, 7060f)]
    [InlineData(9, 0, 13, 7860f)]
    [InlineData(0, 5, 15, 11960f)]
    public async Task AnExperienceGain_RaisesTheLevel_TheTableReaches(int small, int large, int level, float exp)
    {
        await using var city = await CityServer.StartAsync();
        (long, int)[] uses = [.. new[] { (Stack(city, SmallTome), small), (Stack(city, LargeTome), large) }.Where(static use => use.Item2 > 0)];

        var reply = await city.Exchange(Gain(Selina, uses));

        Assert.Equal(("", level, exp), (reply.Result, city.Player.Heroes.Hero(Selina)!.Level, city.Player.Heroes.Hero(Selina)!.Exp));
    }

    // Selina: level 12 and star class 3 of a Rare (bonuses 1, 1, 2) give 16 points; her skill 10101 stands at 1 of 5, the one point she has spent.
    [Theory]
    [InlineData(Selina, 10101, 1, "", 2, 2)]
    [InlineData(Selina, 10101, 4, "", 5, 5)]
    [InlineData(Selina, 10101, 5, "InvalidQuantity", 1, 1)] // past the skill's top
    [InlineData(Selina, 10101, 0, "InvalidQuantity", 1, 1)]
    [InlineData(Selina, 10102, 1, "NotOwned", 1, 1)] // another hero's skill
    [InlineData(Selina, 12101, 1, "NotEnoughRequisite", 1, 1)] // her third skill wants five stars
    [InlineData(Selina, 11101, 1, "", 1, 2)] // her second skill wants her own three
    [InlineData(9102, 11102, 1, "NotEnoughRequisite", 1, 1)] // Rowan's two stars are one short of his second skill's three
    [InlineData(9999, 10101, 1, "NotOwned", 1, 1)]
    public async Task ASkillPoint_GoesToTheSendersHerosOwnSkill_WithinItsTopAndThePointsLeft(long hero, long ability, int points, string refusal, int sp, int consumed)
    {
        await using var city = await CityServer.StartAsync();

        var reply = await city.Exchange(new HeroSkillPointAdd { HeroInstanceId = hero, HeroAbilityInstanceId = ability, AddPoint = points });

        Assert.Equal((refusal, sp, consumed), (reply.Result, city.Player.Heroes.Ability(10101)!.Sp, city.Player.Heroes.Hero(Selina)!.ConsumedSp));
    }

    [Fact]
    public async Task WithEveryPointSpent_ASkillPointIsRefused()
    {
        await using var city = await CityServer.StartAsync();
        var rowan = city.Player.Heroes.Hero(9102)!;
        rowan.ConsumedSp = 99;

        var reply = await city.Exchange(new HeroSkillPointAdd { HeroInstanceId = 9102, HeroAbilityInstanceId = 10102, AddPoint = 1 });

        Assert.Equal(("InvalidQuantity", 1), (reply.Result, city.Player.Heroes.Ability(10102)!.Sp));
    }

    private static HeroExpGain Gain(long hero, params (long Stack, int Quantity)[] uses) => new()
    {
        HeroInstanceId = hero,
        StackableUsingDatas = [.. uses.Select(static use => new StackableUsingData { StackableInstanceId = use.Stack, UseStackableQuantity = use.Quantity })],
    };

    private static long Stack(CityServer city, long key) => city.Player.Items().Single(item => item.Key == key).InstanceId;

    private static long Item(CityServer city, long key) => city.Player.Items().Single(item => item.Key == key).Quantity;
}
