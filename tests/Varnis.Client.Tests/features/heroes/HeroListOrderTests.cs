/*
 * Checks how the hero window orders owned and missing heroes, when an owned hero gets a red dot
 * and when a missing one can be summoned. The constructor imports three heroes of different
 * rarities, and the helpers supply owned heroes, dummies for missing ones and a stack of Selina's
 * pieces. HeroListOrder is then called directly, without opening a window.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Heroes;

/// <summary>
/// The hero window's lists: their orders, the owned heroes' red dots and which missing heroes can be summoned. Rare
/// heroes cost 5 pieces to summon and 10, 20 to star up from 1 and 2 (top star class 3); each level gives a point and
/// the captain skill takes up to 2.
/// </summary>
public sealed class HeroListOrderTests : IDisposable
{
    private const long Selina = 11;
    private const long Rowan = 12;
    private const long Tara = 13;
    /// <summary>
    /// Selina is the only hero with a piece item; the others have the key 0, so in these tests she
    /// alone can become summonable.
    /// </summary>
    private const long SelinaPiece = 240001;
    private const long Captain = 8100;
    private const long Skill = 8001;

    private readonly MarchFixture _march = new();

    public HeroListOrderTests()
    {
        TableRows.Import(
            Tables.Unit,
            Unit(Selina, "Rare", SelinaPiece),
            Unit(Rowan, "Uncommon", 0),
            Unit(Tara, "Legendary", 0));
        // The cost array is indexed by the present star class: entry 0 is the summon, entry 1 the
        // step from class 1 to 2. The other two rarities need only a summon cost, as no test stars
        // them up.
        TableRows.Import(
            Tables.HeroRarity,
            TableRows.Row<HeroRarityData>(1, "<Rarity>Rare</Rarity><MaxStarQuantity>3</MaxStarQuantity><UpgradeCostArray><long>5</long><long>10</long><long>20</long></UpgradeCostArray>"),
            TableRows.Row<HeroRarityData>(2, "<Rarity>Uncommon</Rarity><MaxStarQuantity>3</MaxStarQuantity><UpgradeCostArray><long>3</long></UpgradeCostArray>"),
            TableRows.Row<HeroRarityData>(3, "<Rarity>Legendary</Rarity><MaxStarQuantity>3</MaxStarQuantity><UpgradeCostArray><long>50</long></UpgradeCostArray>"));
        TableRows.Import(Tables.HeroAbilityGroup, TableRows.Row<HeroAbilityGroupData>(Captain, $"<AbilityKeys><long>{Skill}</long></AbilityKeys>"));
        // The ability opens at star class 1 and its top is 2, the value at which leftover points
        // no longer give a red dot.
        TableRows.Import(Tables.HeroAbility, TableRows.Row<HeroAbilityData>(Skill, "<OptionType>FootmanAttackPower</OptionType><StarClass>1</StarClass><MaxLevel>2</MaxLevel>"));
        TableRows.Import(Tables.Stackable, TableRows.Row<StackableData>(SelinaPiece, "<Type>Fragment</Type>"));
    }

    public void Dispose() => _march.Dispose();

    [Theory]
    [InlineData(1, 10, 1, 1, 2, true)] // enough pieces to star up, no point left
    [InlineData(2, 20, 1, 1, 2, true)]
    [InlineData(1, 9, 2, 0, 1, true)] // a point and the skill below its top
    [InlineData(1, 9, 2, 0, 2, false)] // points left but the skill at its top
    [InlineData(1, 9, 1, 1, 1, false)] // every point spent
    [InlineData(3, 100, 1, 1, 2, false)] // the top star class: pieces do not count
    public void TheRedDot_IsAStarUp_OrAPointForACaptainSkillBelowItsTop(int starClass, long pieces, int level, int consumed, int skillSp, bool expected)
    {
        var hero = _march.Hero(Selina, starClass, level);
        // The rarity rows carry no point bonus, so the points left are the level less this number:
        // level 2 with none spent leaves two.
        hero.Record.ConsumedSp = consumed;
        _march.Ability(hero, Skill, skillSp);
        Hold(pieces);

        Assert.Equal(expected, HeroListOrder.Reddot(hero));
    }

    [Theory]
    [InlineData(-1, false)] // no piece item at all
    [InlineData(0, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    [InlineData(6, true)]
    public void AMissingHero_CanBeSummoned_OnceItsPiecesReachTheFirstCost(long pieces, bool expected)
    {
        // A negative count means that no stack record exists at all, which is a different case
        // from a record with quantity 0.
        if (pieces >= 0)
        {
            Hold(pieces);
        }

        var missing = Dummy(Selina);

        // The need is 5 however many pieces are held; only the second value depends on the stack.
        Assert.Equal((5L, expected), (HeroListOrder.SummonNeed(missing), HeroListOrder.CanSummon(missing, _march.MyUser)));
    }

    /// <summary>
    /// The attributes below are chosen so that each order gives a different sequence. By
    /// acquisition the newest comes first: creation days 3, 2, 1 give Selina, Tara, Rowan.
    /// </summary>
    [Theory]
    [InlineData(HeroListOrder.ByRarity, new[] { Tara, Selina, Rowan })]
    [InlineData(HeroListOrder.ByStarClass, new[] { Rowan, Selina, Tara })]
    [InlineData(HeroListOrder.ByAcquisition, new[] { Selina, Tara, Rowan })]
    public void TheOwnedList_SortsByTheChosenKey_HighestFirst(int order, long[] expected)
    {
        Owned(Selina, starClass: 2, created: 3);
        Owned(Rowan, starClass: 3, created: 1);
        Owned(Tara, starClass: 1, created: 2);

        var sorted = HeroListOrder.Owned(_march.MyUser.HeroCenter.Owned, order);

        Assert.Equal(expected, sorted.Select(static hero => hero.Record.Key));
    }

    /// <summary>
    /// Without enough pieces rarity alone decides and Tara leads. With 5, Selina moves ahead of her
    /// although she is only Rare, and the rest stay in order of rarity. Missing heroes give the
    /// same result when ordered by acquisition.
    /// </summary>
    [Theory]
    [InlineData(HeroListOrder.ByRarity, 0, new[] { Tara, Selina, Rowan })]
    [InlineData(HeroListOrder.ByRarity, 5, new[] { Selina, Tara, Rowan })]
    [InlineData(HeroListOrder.ByAcquisition, 5, new[] { Selina, Tara, Rowan })]
    public void TheMissingList_PutsTheSummonableFirst_ThenByRarity(int order, long pieces, long[] expected)
    {
        Hold(pieces);
        // The starting order matches none of the expected ones, so an unsorted list cannot pass.
        Hero[] missing = [Dummy(Rowan), Dummy(Selina), Dummy(Tara)];

        // Whether a hero can be summoned is passed in as a function, so the sort itself needs no
        // user.
        var sorted = HeroListOrder.Unowned(missing, order, hero => HeroListOrder.CanSummon(hero, _march.MyUser));

        Assert.Equal(expected, sorted.Select(static hero => hero.Record.Key));
    }

    [Fact]
    public void EqualKeys_KeepTheirOrder()
    {
        Hero[] heroes = [Owned(Selina, starClass: 1, created: 1), Owned(Rowan, starClass: 1, created: 1)];

        Assert.Equal(heroes, HeroListOrder.Owned(heroes, HeroListOrder.ByStarClass));
        // The same tie is tried in reverse: a hidden tie-break would give one fixed order and fail
        // one of the two checks.
        Assert.Equal(heroes.Reverse(), HeroListOrder.Owned(heroes.Reverse(), HeroListOrder.ByStarClass));
    }

    private static string Unit(long key, string rarity, long piece) =>
        TableRows.Row<UnitData>(key, $"<UnitCategory>Hero</UnitCategory><Rarity>{rarity}</Rarity><CaptainSkill>{Captain}</CaptainSkill><NeedPointKey>{piece}</NeedPointKey>");

    /// <summary>
    /// Builds the dummies and then picks one by its unit key; the unit must be in the imported
    /// table, or the result is null in spite of the operator.
    /// </summary>
    private Hero Dummy(long unit)
    {
        _march.Managers.HeroManager.BuildDummies();
        return _march.Managers.HeroManager.FindByDataKeyInDummies(unit)!;
    }

    /// <summary>
    /// The creation number is used as a day of the month, so it must be from 1 to 31, and a higher
    /// one means acquired later.
    /// </summary>
    private Hero Owned(long unit, int starClass, int created)
    {
        var hero = _march.Hero(unit, starClass);
        hero.Record.CreateTime = new DateTime(2026, 1, created, 0, 0, 0, DateTimeKind.Utc);
        return hero;
    }

    /// <summary>
    /// The instance id is fixed, so a second call would replace the quantity and not add another
    /// stack.
    /// </summary>
    private void Hold(long pieces) =>
        _march.Managers.StackableManager.Upsert([new StackableDataRecord { InstanceId = 8, Key = SelinaPiece, Quantity = pieces, UserInstanceId = Me }]);
}
