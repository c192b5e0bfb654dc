namespace Varnis.Client;

/// <summary>The research an academy runs.</summary>
public sealed class AcademyWorkCenter(Academy owner)
{
    /// <summary>The skill being researched while its level-up runs; none otherwise.</summary>
    public ResearchSkill? ResearchingSkill => owner.Record.LevelUpResearchSkillInstanceId != 0 && ServerTime.IsAfterNow(owner.Record.ResearchSkillLevelUpEndTime)
        ? GameManager.Instance?.Managers.ResearchSkillManager.FindByInstanceId(owner.Record.LevelUpResearchSkillInstanceId)
        : null;

    /// <summary>A research level-up is recorded and now lies from its start up to its end.</summary>
    public bool Progressing => owner.Record.LevelUpResearchSkillInstanceId != 0
        && TimeHelper.UtcNow >= Start && TimeHelper.UtcNow < End;

    /// <summary>The share of the research done, 0 to 1; a research of no length is done.</summary>
    public float Progress
    {
        get
        {
            var duration = (End - Start).TotalSeconds;
            return duration <= 0 ? 1f : Math.Clamp((float)((TimeHelper.UtcNow - Start).TotalSeconds / duration), 0f, 1f);
        }
    }

    /// <summary>The research's end minus now; negative once it has passed.</summary>
    public TimeSpan Left => End - TimeHelper.UtcNow;

    private DateTime Start => ServerTime.AsUtc(owner.Record.ResearchSkillLevelUpStartTime);

    private DateTime End => ServerTime.AsUtc(owner.Record.ResearchSkillLevelUpEndTime);
}
