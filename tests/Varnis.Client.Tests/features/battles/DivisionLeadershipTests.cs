/*
 * Checks how a division's pace and bonuses follow from its owner and from the heroes assigned to
 * it, and how a division finds the march that owns it. The constructor imports the hero, skill and
 * set rows that the pace tests rely on; each test then adds heroes or marches through the shared
 * fixture and upserts divisions before reading the answer back from the division manager.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Heroes.MarchFixture;

namespace Varnis.Client.Tests.Features.Battles;

/// <summary>A division's bonuses: its owner's with its heroes' skills and hero set, and the pace they give.</summary>
public sealed class DivisionLeadershipTests : IDisposable
{
    private const long Ayla = 21;
    private const long Bren = 22;
    private const long CaptainSkills = 8110;
    private const long SpeedSkill = 8111;
    private const long SetSpeed = 8112;
    private const long ThisDivision = 300;
    private const long OtherDivision = 301;

    private readonly Heroes.MarchFixture _march = new();

    public DivisionLeadershipTests()
    {
        // Ayla reaches the 25 % skill in two steps: her captain skill group 8110 lists ability
        // 8111. Bren has no captain skill, so he can matter only by completing the hero set.
        TableRows.Import(
            Tables.Unit,
            TableRows.Row<UnitData>(Ayla, $"<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity><CaptainSkill>{CaptainSkills}</CaptainSkill>"),
            TableRows.Row<UnitData>(Bren, "<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity>"));
        TableRows.Import(Tables.HeroAbilityGroup, TableRows.Row<HeroAbilityGroupData>(CaptainSkills, $"<AbilityKeys><long>{SpeedSkill}</long></AbilityKeys>"));
        TableRows.Import(
            Tables.HeroAbility,
            Speed(SpeedSkill, 0.25f, starClass: 1),
            Speed(SetSpeed, 0.75f, starClass: 0));
        // All three grades list the same ability, so the expected pace does not depend on which
        // grade the set reaches.
        TableRows.Import(
            Tables.HeroLeadershipBonus,
            TableRows.Row<HeroLeadershipBonusData>(1, $"<HeroKeys><long>{Ayla}</long><long>{Bren}</long></HeroKeys>"
                + $"<Grade1Abilities><long>{SetSpeed}</long></Grade1Abilities><Grade2Abilities><long>{SetSpeed}</long></Grade2Abilities><Grade3Abilities><long>{SetSpeed}</long></Grade3Abilities>"));
    }

    public void Dispose() => _march.Dispose();

    /// <summary>
    /// Both bonuses share one option type and formula and differ only in key, value and star class.
    /// </summary>
    private static string Speed(long key, float value, int starClass) =>
        TableRows.Row<HeroAbilityData>(key, $"<OptionType>MoveSpeedAlwaysPercent</OptionType><FormulaType>1</FormulaType><Value1>{value}</Value1><StarClass>{starClass}</StarClass><MaxLevel>5</MaxLevel>");

    // Footmen march 10 tiles a minute (6 s a tile); the skill adds 25 %, the completed set 75 %.
    [Theory]
    [InlineData(0, 0, 6000)]
    [InlineData(ThisDivision, 0, 4800)]
    [InlineData(ThisDivision, ThisDivision, 3000)]
    [InlineData(OtherDivision, ThisDivision, 6000)]
    [InlineData(0, OtherDivision, 6000)]
    public void OnlyTheDivisionsOwnHeroes_LendTheirSkillsAndSetToItsPace(long aylaDivision, long brenDivision, double milliseconds)
    {
        // Each hero is placed by division id: 0 puts a hero in none, 300 in the tested division
        // and 301 in another. With Ayla elsewhere neither bonus applies, even though Bren is in
        // the tested division.
        var ayla = _march.Hero(Ayla, starClass: 1, division: aylaDivision);
        _march.Ability(ayla, SpeedSkill, sp: 1);
        _march.Hero(Bren, starClass: 1, division: brenDivision);

        var division = Divide(ThisDivision, Me);

        // The percentages are summed before the pace is worked out. Skill alone: 10 × 1.25 = 12.5
        // tiles a minute, or 4800 ms a tile. Skill and set: 10 × (1 + 0.25 + 0.75) = 20 tiles, or
        // 3000 ms. Multiplying the two bonuses would give about 2743 ms instead.
        Assert.Equal(TimeSpan.FromMilliseconds(milliseconds), division.GetPace(_march.MyUser.KingdomCenter.Active, SchedulePlayPurposeType.CastleBattle));
    }

    [Fact]
    public void ADivisionOfAnUnknownPlayer_HasNoBonusesAndNoPace()
    {
        // Ayla is assigned to the division all the same, so the missing calculator comes from the
        // unknown owner and not from a lack of heroes.
        _march.Hero(Ayla, starClass: 1, division: ThisDivision);

        var division = Divide(ThisDivision, 999);

        Assert.Null(division.AbilityCalculator);
        Assert.Equal(TimeSpan.Zero, division.GetPace(_march.MyUser.KingdomCenter.Active, SchedulePlayPurposeType.CastleBattle));
    }

    [Theory]
    [InlineData(DivisionOwnerType.HeroSquad, 700L)]
    [InlineData(DivisionOwnerType.Castle, null)]
    public void TheFieldingMarch_IsTheMarchThatOwnsTheDivision(DivisionOwnerType ownerType, long? march)
    {
        _march.MarchesOut(1);
        _march.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = 1, OwnerType = DivisionOwnerType.HeroSquad, OwnerInstanceId = 700, CurrentOwnerType = DivisionOwnerType.HeroSquad, CurrentOwnerInstanceId = 700 },
            new DivisionDataRecord { InstanceId = 2, OwnerType = ownerType, OwnerInstanceId = 700, CurrentOwnerType = ownerType, CurrentOwnerInstanceId = 700 },
        ]);

        // Both divisions carry owner id 700, so the Castle case shows that a matching id is not
        // enough: the owner type must be HeroSquad too.
        Assert.Equal(march, _march.Managers.DivisionManager.FindByInstanceId(2)!.HeroSquadCenter.Active?.Record.InstanceId);
    }

    /// <summary>
    /// Upserts a division of 50 footmen led by Ayla and returns the manager's own object for it,
    /// which is the one that can look up owner and heroes.
    /// </summary>
    private Division Divide(long id, long user)
    {
        _march.Managers.DivisionManager.Upsert(
        [
            new DivisionDataRecord { InstanceId = id, UserInstanceId = user, LeaderHeroDataKey = Ayla, Troops = [new DivisionTroop { DataKey = Footman, Count = 50 }] },
        ]);
        return _march.Managers.DivisionManager.FindByInstanceId(id)!;
    }
}
