using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research category: its record, its table row and its skills.</summary>
public sealed class ResearchCategory : RecordObject<ResearchCategory, ResearchCategoryDataRecord>
{
    private readonly ResearchCategoryData? _data;
    private readonly ResearchCategorySkillCenter _researchSkillCenter;

    public ResearchCategory(ResearchCategoryDataRecord record, ResearchCategoryData? data, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _data = data;
        _researchSkillCenter = new ResearchCategorySkillCenter(this);
    }

    public ResearchCategoryData? Data => _data;

    public ResearchCategorySkillCenter ResearchSkillCenter => _researchSkillCenter;

    public string DisplayName => Data?.Name is { Length: > 0 } name ? LocaleStringSystem.Text(name) : string.Empty;

    /// <summary>The server has opened the category for the player.</summary>
    public bool EnableState => Record.InstanceId > 0;

    /// <summary>The building whose level opens the category; none when no level is asked.</summary>
    public Building? RequireBuilding => Data is { RequiredBuildingLevel: >= 1 } row
        ? GameManager.Required.Managers.BuildingManager.FindByUserAndType(Record.UserInstanceId is var user and not 0 ? user : My.UserInstanceId, row.RequiredBuildingLevelType)
        : null;
}
