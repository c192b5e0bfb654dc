namespace Varnis.Client;

/// <summary>The research an academy runs.</summary>
public sealed class AcademyWorkCenter(Academy owner)
{
    /// <summary>The skill being researched while its level-up runs; none otherwise.</summary>
    public ResearchSkill? ResearchingSkill => owner.Record.LevelUpResearchSkillInstanceId != 0 && ServerTime.IsAfterNow(owner.Record.ResearchSkillLevelUpEndTime)
        ? GameManager.Instance?.Managers.ResearchSkillManager.FindByInstanceId(owner.Record.LevelUpResearchSkillInstanceId)
        : null;
}
