using System.Globalization;
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one main quest record.</summary>
public sealed class MainQuest(MainQuestDataRecord record, IReporter? reporter) : RecordObject<MainQuest, MainQuestDataRecord>(record, record.InstanceId, reporter)
{
    private const string HeroSkillObjective = "HeroSkillLevel";

    public MainQuestData? Data => DataManager.Instance?.DataCaches.MainQuest.Find(Record.DataKey);

    /// <summary>Not yet completed and its progress has reached its goal.</summary>
    public bool Satisfied => !Record.Complete && Data is { } data && Record.ProgressValue >= data.GoalValue;

    /// <summary>
    /// The hero key a hero-skill objective names: the digits of its address read as one number. 0 for any other
    /// objective, and for digits that are missing or too many for the number; 0 matches no hero.
    /// </summary>
    public int MainQuestObjectUriHeroKey()
    {
        if (Data?.ObjectiveUri is not { } uri || !uri.Contains(HeroSkillObjective, StringComparison.Ordinal))
        {
            return 0;
        }

        var digits = string.Concat(uri.Where(char.IsAsciiDigit));
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var key) ? key : 0;
    }
}
