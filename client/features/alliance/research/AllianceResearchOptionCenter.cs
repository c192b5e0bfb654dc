using Varnis.Data;

namespace Varnis.Client;

/// <summary>The option each level of a research gives, and the current and next of them.</summary>
public sealed class AllianceResearchOptionCenter(AllianceResearch owner)
{
    /// <summary>Per level row of the research in table order: the option's row, the level and the option's value.</summary>
    public IEnumerable<(OptionEnumData? Option, int Level, float Value)> All
    {
        get
        {
            var options = DataManager.Required.DataCaches.Option;
            foreach (var row in owner.LevelUpCenter.LevelList)
            {
                yield return (options?.Values.FirstOrDefault(option => option.Type == row.OptionType), row.Level, row.OptionValue);
            }
        }
    }

    /// <summary>
    /// The current level's option (before the first level: the first level's option at 0) and the next level's (none
    /// for a mastered research).
    /// </summary>
    public ((OptionEnumData? Option, int Level, float Value)? Current, (OptionEnumData? Option, int Level, float Value)? Next) CurrnetWithNextData
    {
        get
        {
            var all = All.ToList();
            var level = owner.Record.Level;
            var current = level == 0 ? all.Count > 0 ? (all[0].Option, 0, 0f) : null : Find(all, level);
            var next = owner.MasterState ? null : Find(all, level + 1);
            return (current, next);
        }
    }

    private static (OptionEnumData? Option, int Level, float Value)? Find(List<(OptionEnumData? Option, int Level, float Value)> all, int level)
    {
        foreach (var triple in all)
        {
            if (triple.Level == level)
            {
                return triple;
            }
        }

        return null;
    }

    /// <summary>The option of the last level row, or none without rows.</summary>
    public (OptionEnumData? Option, int Level, float Value)? Master => owner.LevelUpCenter.LevelList.Count > 0 ? All.Last() : null;
}
