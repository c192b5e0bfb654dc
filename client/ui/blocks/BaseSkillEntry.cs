/*
 * Fills one ability entry from the ability and the hero's star class. Both Set forms end in
 * SetIcon, which looks up the option's row and hands its icon key to the nested BaseIcon; only the
 * HeroAbility form writes the level text.
 */
using System.Globalization;
using Varnis.Data;

namespace Varnis.Client.UI.Components;

/// <summary>One hero ability: its level (or the star class it needs) and its option's icon, lit once the hero's stars reach it.</summary>
public sealed class BaseSkillEntry : BaseBlock
{
    public const string LevelText = "sys_abilitiy_level";
    public const string IconName = "base_icon";
    public const string StarAttainmentKey = "$str_ui_hero_star_attainment";
    public const string LevelKey = "$str_ui_level_txt";

    public void Set(HeroAbility? ability, int heroStarClss)
    {
        if (ability?.Data is not { } data)
        {
            return;
        }

        // Sp counts from 0 and is shown plus one: with a MaxLevel of 5, Sp 4 reads 5 and Sp 5
        // reads Max.
        var text = heroStarClss < data.StarClass
            ? Format(StarAttainmentKey, data.StarClass.ToString(CultureInfo.CurrentCulture))
            : Format(LevelKey, ability.Record.Sp < data.MaxLevel ? (ability.Record.Sp + 1).ToString(CultureInfo.CurrentCulture) : "Max");
        SetTexts(LevelText, text);
        SetIcon(data.OptionType, data.StarClass, heroStarClss);
    }

    /// <summary>
    /// Without a player's record there is no Sp to show, so the level text keeps its earlier
    /// content.
    /// </summary>
    public void Set(HeroAbilityData? abilityData, int heroStarClss)
    {
        if (abilityData is not null)
        {
            SetIcon(abilityData.OptionType, abilityData.StarClass, heroStarClss);
        }
    }

    private static string Format(string key, string value) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), value);

    private void SetIcon(OptionType optionType, int requiredStarClass, int heroStarClass)
    {
        // The first row of the type wins; without one, both picture and lit state stay as they
        // were.
        var option = DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == optionType);
        if (option is not null && Find<BaseIcon>(IconName) is { } icon)
        {
            icon.Set(option.IconKey);
            icon.SetActiveIcon(heroStarClass >= requiredStarClass);
        }
    }
}
