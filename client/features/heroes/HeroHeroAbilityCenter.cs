using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>A hero's abilities: which captain abilities its star class unlocks, its level abilities, their values and texts.</summary>
public sealed class HeroHeroAbilityCenter(Hero owner)
{
    public IEnumerable<HeroAbility> All => GameManager.Required.Managers.HeroAbilityManager.FindAllByHero(owner.Record.InstanceId) ?? [];

    /// <summary>The abilities of the unit's captain group that the hero's star class reaches, in the order of <see cref="All"/>.</summary>
    public IEnumerable<HeroAbility> ActivedCaptainAbilities
    {
        get
        {
            var keys = GroupKeys(owner.UnitData?.CaptainSkill);
            return All.Where(ability => ability.Data is { } row && row.StarClass <= owner.Record.StarClass && keys.Contains(row.Key));
        }
    }

    /// <summary>The abilities of the unit's level group, valued at the hero's level.</summary>
    public IEnumerable<HeroAbility> HeroLevelAbilities
    {
        get
        {
            var keys = GroupKeys(owner.UnitData?.LvSkill);
            return All.Where(ability => ability.Data is { } row && keys.Contains(row.Key));
        }
    }

    /// <summary>Some unlocked captain ability still takes skill points.</summary>
    public bool UsableSkillPoint => ActivedCaptainAbilities.Any(static ability => ability.Record.Sp < ability.Data!.MaxLevel);

    public static float CalculateAbility(HeroAbilityData? data, int currentValue) =>
        data is null || !Shared.CustomFormula.IsKnown(data.FormulaType) ? 0f : Shared.AbilityCalculators.Hero.CalculateAbility(data, currentValue);

    /// <summary>
    /// Whether a captain skill adds anything now: the hero's star class reaches it and its value at these points is not
    /// zero. A skill without points reads as a locked one does, not lit as if it were giving its bonus.
    /// </summary>
    public static bool InEffect(HeroAbilityData row, int starClass, int points)
    {
        ArgumentNullException.ThrowIfNull(row);
        return starClass >= row.StarClass && CalculateAbility(row, points) != 0f;
    }

    public static string GetAbilityDisplayName(HeroAbilityData? data) =>
        OptionRow(data) is { DisplayName: { } name } ? LocaleStringSystem.Text(name) : "";

    /// <summary>"+ 5.00%" for values below 10 (as shares), "+ 150" from 10 on; the sign is "-" for 0 and below ("- 0.00%").</summary>
    public static string GetAbilityStringByData(HeroAbilityData? data, int currentValue) =>
        OptionRow(data) is null ? "" : ValueText(CalculateAbility(data, currentValue));

    /// <summary>The text of the value part way between two skill points, for count-up animations.</summary>
    public static string GetAbilityStringByData(HeroAbilityData? data, int fromSp, int toSp, float rate)
    {
        if (OptionRow(data) is null)
        {
            return "";
        }

        var from = CalculateAbility(data, fromSp);
        var to = CalculateAbility(data, toSp);
        return ValueText(from + (to - from) * rate);
    }

    public static string GetAbilityTotalStringByData(HeroAbilityData? data, int currentValue) =>
        data is null ? "" : GetAbilityDisplayName(data) + " " + GetAbilityStringByData(data, currentValue);

    public static string GetAbilityTotalString(HeroAbility? ability, int currentValue) => ability is null ? "" : GetAbilityTotalStringByData(ability.Data, currentValue);

    public static string GetAbilityValueString(HeroAbility? ability, int currentValue) => ability is null ? "" : GetAbilityStringByData(ability.Data, currentValue);

    /// <summary>The first level ability's value at the hero's level, as a troop count; 0 without one.</summary>
    public long GetTroopIncreaseValue
    {
        get
        {
            var keys = GroupKeys(owner.UnitData?.LvSkill);
            if (keys.Length == 0)
            {
                return 0;
            }

            return HeroLevelAbilities.FirstOrDefault(ability => ability.Data!.Key == keys[0]) is { } first
                ? (long)CalculateAbility(first.Data, owner.Level)
                : 0;
        }
    }

    private static long[] GroupKeys(long? groupKey) =>
        groupKey is { } key && DataManager.Required.DataCaches.HeroAbilityGroup.Find(key) is { AbilityKeys: { } keys } ? keys : [];

    private static OptionEnumData? OptionRow(HeroAbilityData? data) =>
        data is null ? null : DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == data.OptionType);

    private static string ValueText(float value)
    {
        var number = value < 10f
            ? (value * 100f).ToString("F2", CultureInfo.InvariantCulture) + "%"
            : value.ToString("G7", CultureInfo.InvariantCulture);
        return (value > 0f ? "+ " : "- ") + number.Replace("-", "", StringComparison.Ordinal);
    }
}
