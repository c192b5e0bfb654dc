using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's academy and its running research.</summary>
public sealed class UserAcademyCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public Academy? Active => Managers.AcademyManager.FindByUser(Owner.Record.InstanceId);

    public ResearchSkill? ResearchingSkill => Active?.WorkCenter.ResearchingSkill;

    /// <summary>Fills the speed-up window's parameters for the academy's research.</summary>
    public void SetAccelerationPopupData() =>
        UiParameterContainer.SetAccelerationJob(AccelerationTargetType.Research, Active is { } academy ? (academy.Record.InstanceId, academy.Record.ResearchSkillLevelUpEndTime, academy.Duration) : null);
}
