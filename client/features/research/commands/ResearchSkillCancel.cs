namespace Varnis.Client;

/// <summary>
/// Cancels the academy's running research once the player confirms. The academy is cleared and the cancel announced
/// only when the server has taken it, so a refusal leaves the research showing as running.
/// </summary>
/// <remarks>Argument 0: the academy; argument 1: the skill being researched.</remarks>
public sealed class ResearchSkillCancel : Command
{
    public Academy? Academy => Arguments is [Academy academy, ..] ? academy : null;

    public ResearchSkill? ResearchSkill => Arguments is [_, ResearchSkill skill, ..] ? skill : null;

    protected override void OnStart()
    {
        if (Academy is not { } academy || ResearchSkill is not { } skill)
        {
            Logger.WriteWarningLine("NO ACADEMY OR RESEARCH SKILL.");
            Cancel();
            return;
        }

        OnCancel += _ => GameStateHelper.DoResearchSkill(skill);
        ResearchCancelling.Confirm(skill, () =>
        {
            // The research may have ended while the question stood.
            if (!Alive || !ReferenceEquals(academy.WorkCenter.ResearchingSkill, skill))
            {
                Cancel();
                return;
            }

            SendAndWait(new Packets.ResearchSkillLevelUpCancel { ResearchSkillInstanceId = skill.Record.InstanceId }, () =>
            {
                Cleared(academy, skill);
                Ok();
            }, Cancel, _ => Cancel());
        });
    }

    /// <summary>The client's side of a cancel the server has taken: the academy shows idle and the cancel is announced.</summary>
    public static void Cleared(Academy academy, ResearchSkill skill)
    {
        ArgumentNullException.ThrowIfNull(academy);
        academy.ClearActiveResearchSkill();
        GameManager.Required.Managers.AcademyManager.Upsert([academy.Record]);
        GameStateHelper.CancelResearchSkill(skill);
    }
}
