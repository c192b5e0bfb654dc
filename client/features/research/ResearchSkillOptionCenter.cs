using Varnis.Data;

namespace Varnis.Client;

/// <summary>A research skill's options, each with its value now, at the next level and at the top level.</summary>
public sealed class ResearchSkillOptionCenter(ResearchSkill owner)
{
    public IEnumerable<(OptionEnumData Option, float Current, float Next, float Max)> Infomations => FindInfomationByLevel(owner.Record.Level);

    public (OptionEnumData Option, float Current, float Next, float Max) this[OptionType type] => Infomations.FirstOrDefault(entry => entry.Option.Type == type);

    public int Count => Infomations.Count();

    /// <summary>The options as they stand at <paramref name="level"/>: values at it, one above and at the top; slots of value 0 or without an option row are left out.</summary>
    public IEnumerable<(OptionEnumData Option, float Current, float Next, float Max)> FindInfomationByLevel(int level)
    {
        if (owner.Data is not { } row)
        {
            yield break;
        }

        foreach (var (type, value) in new[] { (row.OptionType1, row.PlusValue1), (row.OptionType2, row.PlusValue2), (row.OptionType3, row.PlusValue3) })
        {
            if (GetOpTionEnumData(type, value) is { } option)
            {
                yield return (option, CalculateAbility(value, level), CalculateAbility(value, level + 1), CalculateAbility(value, row.MaxLevel));
            }
        }
    }

    public (OptionEnumData Option, float Current, float Next, float Max) FindInfomationByLevel(OptionType type, int level) =>
        FindInfomationByLevel(level).FirstOrDefault(entry => entry.Option.Type == type);

    /// <summary>The value of an option at a level, the level held to the top one.</summary>
    public float CalculateAbility(float pluseValue, int level) => Math.Min(level, owner.Data?.MaxLevel ?? 0) * pluseValue;

    public static OptionEnumData? GetOpTionEnumData(OptionType type, float pluseValue) =>
        pluseValue == 0f ? null : DataManager.Required.DataCaches.Option.Values.FirstOrDefault(row => row.Type == type);
}
