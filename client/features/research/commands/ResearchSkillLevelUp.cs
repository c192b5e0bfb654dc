namespace Varnis.Client;

/// <summary>Starts researching the next level of a skill: announced as begun when sent, as doing once the server takes it, as cancelled when it refuses.</summary>
/// <remarks>Argument 0: the skill.</remarks>
public sealed class ResearchSkillLevelUp : Command
{
    public ResearchSkill? ResearchSkill => Arguments is [ResearchSkill skill, ..] ? skill : null;

    protected override void OnStart()
    {
        if (ResearchSkill is not { Data: { } row } skill)
        {
            Logger.WriteWarningLine("NO RESEARCH SKILL.");
            Cancel();
            return;
        }

        OnOk += _ => GameStateHelper.DoResearchSkill(skill);
        OnCancel += _ => GameStateHelper.CancelResearchSkill(skill);
        SendAndWait(new Packets.ResearchSkillLevelUp { ResearchSkillDataKey = row.Key }, Ok, Cancel, _ => Cancel());
        GameStateHelper.BeginResearchSkill(skill);
    }
}
