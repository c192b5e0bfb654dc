namespace Varnis.Client;

/// <summary>Finishes the running research of a skill at once for gold; when refused the research goes on.</summary>
/// <remarks>Argument 0: the skill being researched.</remarks>
public sealed class ResearchSkillLevelUpFinish : Command
{
    public ResearchSkill? ResearchSkill => Arguments is [ResearchSkill skill, ..] ? skill : null;

    protected override void OnStart()
    {
        if (ResearchSkill is not { } skill)
        {
            Logger.WriteWarningLine("NO RESEARCH SKILL.");
            Cancel();
            return;
        }

        OnOk += _ => GameStateHelper.UpdateLobbyScheduleEndTime(TimeHelper.UtcNow);
        OnCancel += _ => GameStateHelper.DoResearchSkill(skill);
        SendAndWaitWithoutThrobber(new Packets.ResearchSkillLevelUpFinish { ResearchSkillInstanceId = skill.Record.InstanceId }, Ok, CancelWithFailMessage, _ => CancelWithFailMessage());
    }
}
