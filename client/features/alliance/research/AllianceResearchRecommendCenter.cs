namespace Varnis.Client;

/// <summary>Whether the local player may recommend a research, and whether the research may be recommended.</summary>
public sealed class AllianceResearchRecommendCenter(AllianceResearch owner)
{
    public Alliance? Active => GameManager.Required.Managers.AllianceManager.FindByInstanceId(owner.Record.AllianceInstanceId);

    /// <summary>The local player is R4 or R5.</summary>
    public bool GradeCondition => My.User?.AllianceMemberCenter.ResearchRecommendable == true;

    /// <summary>Only a research still open for donations is worth recommending.</summary>
    public bool ResearchCondition => owner.Donable;
}
