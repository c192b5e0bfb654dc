using Varnis.Data;

namespace Varnis.Client;

/// <summary>The level-up of a research skill, as far as the alliance can help it.</summary>
public sealed class ResearchSkillLevelUpCenter(ResearchSkill owner)
{
    /// <summary>The skill is the one the local player's academy researches, and the local player may still ask the alliance to help it.</summary>
    public bool TimeHelp => ReferenceEquals(My.BuildingsAs.Academy?.WorkCenter.ResearchingSkill, owner)
        && GameManager.Instance?.Managers.AllianceTimerHelpManager.CanTimeHelp(AllianceTimerHelpType.Research, My.UserInstanceId, owner.Record.InstanceId) == true;
}
