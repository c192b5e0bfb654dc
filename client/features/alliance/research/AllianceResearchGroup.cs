using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>One research category of the local player's alliance over its table row; its contents are read afresh each time.</summary>
public sealed class AllianceResearchGroup(AllianceResearchGroupData data, IReporter? reporter)
{
    public AllianceResearchGroupData Data { get; } = data;

    public Logging Logger { get; } = new(data.Key.ToString(System.Globalization.CultureInfo.InvariantCulture), reporter);

    public string DisplayName => Data.Name is { Length: > 0 } name ? LocaleStringSystem.Text(name) : string.Empty;

    public string Description => Data.Desc is { Length: > 0 } desc ? LocaleStringSystem.Text(desc) : string.Empty;

    /// <summary>The researches of the player's alliance in this category, in arrival order.</summary>
    public IEnumerable<AllianceResearch> All =>
        GameManager.Required.Managers.AllianceResearchManager.FindAllByAllianceInstanceId(My.Alliance?.Record.AllianceInstanceId ?? 0)
            .Where(research => research.UiData?.Category == Data.Category) ?? [];

    public IEnumerable<AllianceResearch> AllActives => All.Where(static research => research.Record.Level > 0);

    public int ApplyAchievementPoint => AllActives.Sum(static research => research.Record.Level);

    /// <summary>The summed last levels of the topics the category's tree names; a cell naming no known topic adds nothing.</summary>
    public int MaxAchievementPoint
    {
        get
        {
            var tables = DataManager.Required.DataCaches;

            var sum = 0;
            foreach (var cell in tables.AllianceResearchGroupUi.Rows)
            {
                if (cell.Category == Data.Category && cell.ResearchKey >= 1)
                {
                    sum += tables.AllianceResearchTopic.Find(cell.ResearchKey)?.MaxLevel ?? 0;
                }
            }

            return sum;
        }
    }

    public bool EnableState => (My.Alliance?.Record.Level ?? 0) >= Data.OpenAllianceLevel;

    /// <summary>The group is open to the player's alliance, as <see cref="EnableState"/>.</summary>
    public bool AvaiableState => EnableState;

    public AllianceResearch? ResearchableSkill => All.FirstOrDefault(static research => research.Researchable && !research.LevelUpCenter.Progressing);

    public bool Researchable => ResearchableSkill is not null;

    public AllianceResearch? ResearchingSkill => All.FirstOrDefault(static research => research.LevelUpCenter.Progressing);

    public bool Researching => ResearchingSkill is not null;
}
