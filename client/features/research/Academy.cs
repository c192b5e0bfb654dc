using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one academy record: the building it works in and the one research it runs.</summary>
public sealed class Academy : RecordObject<Academy, AcademyDataRecord>
{
    private readonly AcademyBuildingCenter _buildingCenter;
    private readonly AcademyUserCenter _userCenter;
    private readonly AcademyWorkCenter _workCenter;

    public Academy(AcademyDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _buildingCenter = new AcademyBuildingCenter(this);
        _userCenter = new AcademyUserCenter(this);
        _workCenter = new AcademyWorkCenter(this);
    }

    public AcademyBuildingCenter BuildingCenter => _buildingCenter;

    public AcademyUserCenter UserCenter => _userCenter;

    public AcademyWorkCenter WorkCenter => _workCenter;

    public IEnumerable<AcademyData> AcademyList => DataManager.Required.DataCaches.Academy.Values ?? Enumerable.Empty<AcademyData>();

    /// <summary>The academy building's level; 0 while the player has no academy building.</summary>
    public int Level => BuildingCenter.Active?.LevelCenter.Level ?? 0;

    public AcademyData? CurrentLevelData => AcademyList.FirstOrDefault(row => row.Level == Level);

    public TimeSpan Duration => Record.ResearchSkillLevelUpEndTime - Record.ResearchSkillLevelUpStartTime;

    /// <summary>The academy is being built up, or researches.</summary>
    public bool Scheduling => BuildingCenter.Active?.LevelCenter.Doing == true || WorkCenter.Start || WorkCenter.Progressing;

    /// <summary>Forgets the running research on the client (a cancel the server has confirmed).</summary>
    public void ClearActiveResearchSkill()
    {
        Record.LevelUpResearchSkillInstanceId = 0;
        Record.ResearchSkillLevelUpStartTime = default;
        Record.ResearchSkillLevelUpEndTime = default;
    }
}
