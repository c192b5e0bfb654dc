using System.Globalization;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What a skill row shows for a level: the level caption, the value now and the value after the next point, the plus
/// mark, whether the add button takes clicks, and the bar's fill. Values count the title's bonus levels on top of the
/// stored points.
/// </summary>
public readonly record struct HeroSkillLevelView(
    string LevelText,
    string BeforeText,
    bool BeforeShown,
    string AfterText,
    bool AfterShown,
    bool ArrowShown,
    bool PlusMarkShown,
    bool ButtonEnabled,
    float Fill)
{
    public const string MaxLevelText = "Max";
    public const string LevelKey = "$str_ui_level_txt";
    public const string StarAttainmentKey = "$str_ui_hero_star_attainment";

    public static HeroSkillLevelView Of(HeroAbilityData data, bool unlocked, int currentSp, int nextSp, int remainSp, int bonus)
    {
        var belowTop = currentSp < data.MaxLevel;
        var canSpend = remainSp >= 1;

        // A skill at its top still takes clicks, so the player hears why no point goes there.
        var plus = canSpend && unlocked && belowTop;
        var enabled = canSpend && unlocked;
        var fill = data.MaxLevel > 0 ? Math.Clamp(currentSp / (float)data.MaxLevel, 0f, 1f) : 0f;
        var before = HeroHeroAbilityCenter.GetAbilityTotalStringByData(data, currentSp + bonus);
        if (!belowTop)
        {
            var after = HeroHeroAbilityCenter.GetAbilityDisplayName(data) is { Length: > 0 } name
                ? name + " " + Green(HeroHeroAbilityCenter.GetAbilityStringByData(data, data.MaxLevel + bonus))
                : "";
            return new(MaxLevelText, before, false, after, after.Length > 0, false, plus, enabled, fill);
        }

        if (!unlocked)
        {
            return new(Format(StarAttainmentKey, data.StarClass), before, true, "", false, false, plus, enabled, fill);
        }

        return new(Format(LevelKey, currentSp + 1), before, true, Green(HeroHeroAbilityCenter.GetAbilityStringByData(data, nextSp + bonus)), true, true, plus, enabled, fill);
    }

    private static string Green(string text) => "<color=green>" + text + "</color>";

    private static string Format(string key, int value) => string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(key), value);
}
