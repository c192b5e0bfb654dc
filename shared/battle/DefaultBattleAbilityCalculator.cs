/*
 * Computes option bonuses for a division from its heroes. The caller registers heroes, aides and a
 * captain, and each is resolved to its unit row at that point. SumAll then adds three parts: level
 * skills of the registered heroes, the captain skill, and the bonus of the first hero set that is
 * complete. Skills lead through a group row to ability rows, and CustomFormula turns each ability
 * into a number. The tables are searched on each call, so sums follow the heroes registered so
 * far.
 */
using Varnis.Data;

namespace Varnis.Shared.Battle;

/// <summary>
/// The option bonuses a division gets from its heroes alone: every hero's level skills, the captain's captain
/// skill and the leadership bonus of a complete hero set. It only answers sums; it lists no options.
/// </summary>
public sealed class DefaultBattleAbilityCalculator : IAbilityCalculator
{
    private const string SkillPointVariable = "sp";
    private const string LevelVariable = "level";

    public DefaultBattleAbilityCalculator(
        IEnumerable<UnitData> unitDatas,
        IEnumerable<HeroAbilityGroupData> heroAbilityGroupDatas,
        IEnumerable<HeroAbilityData> heroAbilityDatas,
        IEnumerable<HeroLeadershipBonusData> heroLeadershipBonusDatas)
    {
        UnitDatas = unitDatas;
        HeroAbilityGroupDatas = heroAbilityGroupDatas;
        HeroAbilityDatas = heroAbilityDatas;
        HeroLeadershipBonusDatas = heroLeadershipBonusDatas;
    }

    /// <summary>
    /// Stays null until AddCaptine finds the hero's unit row; without it SumAll leaves out the
    /// captain part.
    /// </summary>
    public HeroInfo? Captine { get; private set; }

    public IEnumerable<HeroAbilityData> HeroAbilityDatas { get; }

    public IEnumerable<HeroAbilityGroupData> HeroAbilityGroupDatas { get; }

    public List<HeroInfo> HeroInfos { get; } = [];

    public IEnumerable<HeroLeadershipBonusData> HeroLeadershipBonusDatas { get; }

    public IEnumerable<UnitData> UnitDatas { get; }

    /// <summary>A hero already added keeps its first level and star class.</summary>
    public void AddHero(long heroKey, int starClass, int heroLevel)
    {
        if (HeroInfos.Any(hero => hero.Data?.Key == heroKey))
        {
            return;
        }

        // A key with no unit row is still stored, with null data. It adds no skills and is left
        // out of the set keys, but its star class still counts towards the weakest hero.
        HeroInfos.Add(new HeroInfo { Data = GetUnitData(heroKey), Level = heroLevel, StarClass = starClass });
    }

    /// <summary>
    /// Aides are stored as plain heroes, so their level skills and star class count alike.
    /// </summary>
    public void AddAide(long heroKey, int starClass, int heroLevel) => AddHero(heroKey, starClass, heroLevel);

    public void AddCaptine(long heroKey, int starClass, int heroLevel)
    {
        AddHero(heroKey, starClass, heroLevel);
        // The captain is looked up after being added, so one already registered keeps its first
        // level and star class. An unknown key finds nothing and clears a captain set before.
        Captine = HeroInfos.FirstOrDefault(hero => hero.Data?.Key == heroKey);
    }

    public float SumAll(OptionType type)
    {
        // Needed before the Min below, which throws on an empty list.
        if (HeroInfos.Count == 0)
        {
            return 0;
        }

        var sum = HeroInfos.Sum(hero => GetHeroLevelAbility(hero.Data, type, hero.Level));
        if (Captine is not null)
        {
            sum += GetCaptineAbility(Captine.Data, type, Captine.StarClass, Captine.Level);
        }

        var keys = HeroInfos.Where(hero => hero.Data is not null).Select(hero => hero.Data!.Key).ToArray();
        // The set bonus is graded by the lowest star class among the registered heroes: star
        // classes 5, 5 and 3 give grade 3, so one weak hero lowers it.
        sum += GetHeroLeadershipBonusAbility(keys, HeroInfos.Min(hero => hero.StarClass), type);
        return sum;
    }

    public IEnumerable<KeyValuePair<OptionType, float>> EnumerateAllOptions() => [];

    public KeyValuePair<OptionType, float>[] GetAllOptions() => [];

    public UnitData? GetUnitData(long unitKey) => UnitDatas.FirstOrDefault(unit => unit.Key == unitKey);

    public static float FormulaToValue(HeroAbilityData data, int v) => (float)CustomFormula.Calculate(data.FormulaType, data.Value1, data.Value2, v);

    public float GetHeroLevelAbility(UnitData? unitData, OptionType optionType, int level)
    {
        if (unitData is null)
        {
            return 0;
        }

        var sum = 0f;
        // The unit's level skill names an ability group; of its abilities, those for the requested
        // option are added up.
        foreach (var ability in GroupAbilities(unitData.LvSkill).Where(ability => ability.OptionType == optionType))
        {
            // The variable type picks the formula's input: 1 for a skill point, the hero's level
            // for a level. Other types use a formula on the first value alone.
            sum += ability.VariableType switch
            {
                SkillPointVariable => FormulaToValue(ability, 1),
                LevelVariable => FormulaToValue(ability, level),
                _ => (float)CustomFormula.Calculate(ability.FormulaType, ability.Value1),
            };
        }

        return sum;
    }

    /// <summary>Captain abilities count only from the star class that each names.</summary>
    public float GetCaptineAbility(UnitData? unitData, OptionType optionType, int starClass, int level)
    {
        if (unitData is null)
        {
            return 0;
        }

        var sum = 0f;
        foreach (var ability in GroupAbilities(unitData.CaptainSkill).Where(ability => ability.OptionType == optionType && ability.StarClass <= starClass))
        {
            // Differs from the level skills: here anything that is not a skill point takes the
            // hero's level as input.
            sum += FormulaToValue(ability, ability.VariableType == SkillPointVariable ? 1 : level);
        }

        return sum;
    }

    public float GetHeroLeadershipBonusAbility(long[] heroKeys, int gropGrade, OptionType type)
    {
        // Just one set is used. If the heroes complete several, the first in table order wins, so
        // row order matters.
        var set = GetHeroLeadershipBonusData(heroKeys);
        return set is null
            ? 0
            : GetHeroLeadershipBonusAbilities(set, gropGrade).Where(ability => ability.OptionType == type).Sum(ability => FormulaToValue(ability, 1));
    }

    /// <summary>The grade follows the weakest hero: 5 and above take the third list, 3 and 4 the second, the rest the first.</summary>
    public IEnumerable<HeroAbilityData> GetHeroLeadershipBonusAbilities(HeroLeadershipBonusData data, int groupGrade)
    {
        var keys = groupGrade > 4 ? data.Grade3Abilities : groupGrade > 2 ? data.Grade2Abilities : data.Grade1Abilities;
        foreach (var key in keys ?? [])
        {
            // Keys without an ability row are skipped, so an incomplete table lowers the bonus and
            // does not throw.
            var ability = HeroAbilityDatas.FirstOrDefault(row => row.Key == key);
            if (ability is not null)
            {
                yield return ability;
            }
        }
    }

    /// <summary>
    /// The heroes may outnumber the set: a set of 1 and 2 is complete with heroes 1, 2 and 3.
    /// </summary>
    public HeroLeadershipBonusData? GetHeroLeadershipBonusData(long[] heroKeys) =>
        HeroLeadershipBonusDatas.FirstOrDefault(set => IsAllContains(set.HeroKeys ?? [], heroKeys));

    public bool IsSetComplete(long[] heroKeys) => GetHeroLeadershipBonusData(heroKeys) is not null;

    /// <summary>No element of <paramref name="a"/> is missing from <paramref name="b"/>; an empty a always matches.</summary>
    public static bool IsAllContains(long[] a, long[] b) => a.All(b.Contains);

    private IEnumerable<HeroAbilityData> GroupAbilities(long groupKey)
    {
        // An unknown group key, or a group without keys, yields no abilities, so a hero without a
        // skill simply adds 0.
        var group = HeroAbilityGroupDatas.FirstOrDefault(row => row.Key == groupKey);
        foreach (var key in group?.AbilityKeys ?? [])
        {
            var ability = HeroAbilityDatas.FirstOrDefault(row => row.Key == key);
            if (ability is not null)
            {
                yield return ability;
            }
        }
    }

    public sealed class HeroInfo
    {
        public UnitData? Data { get; set; }

        public int Level { get; set; }

        public int StarClass { get; set; }
    }
}
