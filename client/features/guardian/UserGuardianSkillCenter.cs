using Core;

namespace Varnis.Client;

/// <summary>The skills of the player's guardian.</summary>
public sealed class UserGuardianSkillCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>The acquired skills (level above 0) of the player's guardian; none without a guardian.</summary>
    public IEnumerable<GuardianSkill> AllAcquires => Owner.GuardianCenter.Active is { } guardian
        ? Managers.GuardianSkillManager.FindAllByInstanceId(guardian.Record.InstanceId).Where(skill => skill.Record.Level > 0)
        : [];
}
