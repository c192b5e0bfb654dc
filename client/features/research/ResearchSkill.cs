using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one research skill record.</summary>
public sealed class ResearchSkill : RecordObject<ResearchSkill, ResearchSkillDataRecord>
{
    public ResearchSkill(ResearchSkillDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LevelUpCenter = new ResearchSkillLevelUpCenter(this);

    public ResearchSkillLevelUpCenter LevelUpCenter { get; }

    public ResearchSkillData? Data => Tables?.ResearchSkill.Find(Record.DataKey);

    /// <summary>The skill's name key; empty without its row.</summary>
    public string DisplayName => Data?.Name ?? string.Empty;

    /// <summary>The skill has been learnt at least once.</summary>
    public bool AcquireState => Record.Level > 0;

    /// <summary>
    /// The requisites of the next level are met: the building level and the other skills' levels of its row, all of
    /// them, or any one skill for a row that asks for one of several. No row for the next level: not acquirable.
    /// </summary>
    public bool Acquirable
    {
        get
        {
            if (Tables?.ResearchSkillRequisite.Values.FirstOrDefault(row => row.ResearchSkillkey == Record.DataKey && row.Level == Record.Level + 1) is not { } requisite)
            {
                return false;
            }

            if (requisite.RequisiteBuildingLevelType != BuildingLevelType.None
                && (My.Buildings?.FindByType(requisite.RequisiteBuildingLevelType)?.LevelCenter.Level ?? 0) < requisite.RequisiteBuildingLevel)
            {
                return false;
            }

            var keys = requisite.RequisiteResearchSkillkeys ?? [];
            var levels = requisite.RequisiteResearchSkillLevels ?? [];
            var pairs = Math.Min(keys.Length, levels.Length);
            if (pairs == 0)
            {
                return true;
            }

            var met = 0;
            for (var i = 0; i < pairs; i++)
            {
                if (LevelOf(keys[i]) >= levels[i])
                {
                    met++;
                }
            }

            return requisite.RequisiteType == RequisiteType.OR ? met > 0 : met == pairs;
        }
    }

    private static ClientDataCaches? Tables => DataManager.Instance?.DataCaches;

    private int LevelOf(long skillKey)
    {
        if (GameManager.Instance?.Managers.ResearchSkillManager is not { } skills)
        {
            return 0;
        }

        foreach (var skill in skills.All)
        {
            if (skill.Record.UserInstanceId == Record.UserInstanceId && skill.Record.DataKey == skillKey)
            {
                return skill.Record.Level;
            }
        }

        return 0;
    }
}
