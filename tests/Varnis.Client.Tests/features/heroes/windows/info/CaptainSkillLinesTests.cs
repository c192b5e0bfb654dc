using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;

namespace Varnis.Client.Tests.Features.Heroes.Windows.Info;

/// <summary>
/// The captain skill lines of the hero window and of the march window's hero frames, for a hero whose one captain
/// skill raises footman attack by 1% a point and unlocks at two stars.
/// </summary>
public sealed class CaptainSkillLinesTests : IDisposable
{
    private const long Selina = 11;
    private const long Captain = 8100;
    private const long Attack = 8001;
    private const string Name = "$str_option_footman_attack";

    private readonly MarchFixture _march = new();

    public CaptainSkillLinesTests()
    {
        TableRows.Import(MarchFixture.Tables.Unit, TableRows.Row<UnitData>(Selina, $"<UnitCategory>Hero</UnitCategory><Rarity>Rare</Rarity><CaptainSkill>{Captain}</CaptainSkill>"));
        TableRows.Import(MarchFixture.Tables.HeroAbilityGroup, TableRows.Row<HeroAbilityGroupData>(Captain, $"<AbilityKeys><long>{Attack}</long></AbilityKeys>"));
        TableRows.Import(MarchFixture.Tables.HeroAbility, TableRows.Row<HeroAbilityData>(Attack, "<OptionType>FootmanAttackPower</OptionType><FormulaType>3</FormulaType><Value1>0.01</Value1><StarClass>2</StarClass><MaxLevel>5</MaxLevel>"));
        TableRows.Import(MarchFixture.Tables.Option, $"<OptionEnumData><Key>1</Key><Type>FootmanAttackPower</Type><DisplayName>{Name}</DisplayName></OptionEnumData>");
    }

    public void Dispose() => _march.Dispose();

    // Green only while the skill gives something: unlocked and with points, the title's bonus levels counting as points.
    [Theory]
    [InlineData(2, 0, 0, Name + " - 0.00%")]
    [InlineData(2, 3, 0, Name + " <color=green>+ 3.00%</color>")]
    [InlineData(2, 0, 2, Name + " <color=green>+ 2.00%</color>")]
    [InlineData(1, 0, 0, Name + " - 0.00%")]
    [InlineData(1, 3, 0, Name + " + 3.00%")]
    public void TheHeroWindowsLine_IsLitOnlyWhileTheSkillGivesSomething(int starClass, int sp, int bonus, string line)
    {
        var hero = HeroWith(starClass, sp);

        Assert.Equal([line], HeroInfoDetails.CaptainSkillLines(hero, bonus));
    }

    [Theory]
    [InlineData(2, 0, AttackPrepareHeroFrame.UnlitColor + Name + " - 0.00%</color>\n")]
    [InlineData(2, 4, AttackPrepareHeroFrame.LitColor + Name + " + 4.00%</color>\n")]
    [InlineData(1, 4, AttackPrepareHeroFrame.UnlitColor + Name + " + 4.00%</color>\n")]
    public void TheMarchFramesLine_IsGreyUntilTheSkillGivesSomething(int starClass, int sp, string text) =>
        Assert.Equal(text, AttackPrepareHeroFrame.GetHeroCaptainAbility(HeroWith(starClass, sp)));

    private Hero HeroWith(int starClass, int sp)
    {
        var hero = _march.Hero(Selina, starClass);
        _march.Ability(hero, Attack, sp);
        return hero;
    }
}
