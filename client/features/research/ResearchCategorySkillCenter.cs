namespace Varnis.Client;

/// <summary>The skills of one research category and the points spent on them.</summary>
public sealed class ResearchCategorySkillCenter(ResearchCategory owner)
{
    private Data.ResearchCategoryType? Type => owner.Data?.ResearchCategoryType;

    public IEnumerable<ResearchSkill> All => GameManager.Required.Managers.ResearchSkillManager.FindAllByUser(owner.Record.UserInstanceId).Where(skill => skill.Data?.ResearchCategoryType == Type) ?? [];

    public IEnumerable<ResearchSkill> AllActives => All.Where(static skill => skill.Record.Level > 0);

    public IEnumerable<Data.ResearchSkillData> AllResearchSkillDatas => DataManager.Required.DataCaches.ResearchSkill.Values.Where(row => row.ResearchCategoryType == Type);

    /// <summary>The levels researched in the category.</summary>
    public int ApplyAchievementPoint => AllActives.Sum(static skill => skill.Record.Level);

    /// <summary>The levels the category's skills can reach in all.</summary>
    public int MaxAchievementPoint => AllResearchSkillDatas.Sum(static row => row.MaxLevel);

    public ResearchSkill? ResearchingSkill => All.FirstOrDefault(static skill => skill.LevelUpCenter.Progressing);
}
