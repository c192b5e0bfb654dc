using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The texts of the hero window's detail panel: the level skills at the hero's level, and one line per captain skill,
/// its value counting the title's bonus levels, green while the skill gives something (unlocked and with points).
/// </summary>
public static class HeroInfoDetails
{
    public const int StarMarks = 5;

    public static string LevelOptions(Hero hero)
    {
        ArgumentNullException.ThrowIfNull(hero);
        var text = new System.Text.StringBuilder();
        foreach (var row in Rows(hero.UnitData?.LvSkill))
        {
            if (Option(row) is { } option)
            {
                text.Append(LocaleStringSystem.Text(option.DisplayName ?? string.Empty)).Append(" <color=#49B015>")
                    .Append(HeroHeroAbilityCenter.GetAbilityStringByData(row, Math.Max(hero.Record.Level, 1))).Append("</color>");
            }
        }

        return text.ToString();
    }

    /// <summary>One line per key of the captain group the hero has a skill for; keys without one give no line.</summary>
    public static IEnumerable<string> CaptainSkillLines(Hero hero, int bonus)
    {
        ArgumentNullException.ThrowIfNull(hero);
        foreach (var row in Rows(hero.UnitData?.CaptainSkill))
        {
            if (hero.HeroAbilityCenter.All.FirstOrDefault(ability => ability.Record.DataKey == row.Key) is not { } ability)
            {
                continue;
            }

            var points = ability.Record.Sp + bonus;
            var name = HeroHeroAbilityCenter.GetAbilityDisplayName(row);
            var value = HeroHeroAbilityCenter.GetAbilityStringByData(row, points);
            yield return HeroHeroAbilityCenter.InEffect(row, hero.Record.StarClass, points) ? name + " <color=green>" + value + "</color>" : name + " " + value;
        }
    }

    /// <summary>Mark k (from 1) shows below the star class: a hero of star class 1 shows none.</summary>
    public static bool StarShown(int mark, int starClass) => mark < starClass;

    private static IEnumerable<HeroAbilityData> Rows(long? groupKey) =>
        DataManager.Required.DataCaches is { } tables && groupKey is { } key && tables.HeroAbilityGroup.Find(key) is { AbilityKeys: { } keys }
            ? keys.Select(tables.HeroAbility.Find).OfType<HeroAbilityData>()
            : [];

    private static OptionEnumData? Option(HeroAbilityData row) =>
        DataManager.Required.DataCaches.Option.Values.FirstOrDefault(option => option.Type == row.OptionType);
}
