using Core;

namespace Varnis.Client;

/// <summary>The player's achievements, and whether one waits to be claimed as of the last publishing of theirs.</summary>
public sealed class UserAchievementCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<UserAchievement> All => Managers.UserAchievementManager.FindAllByUser(Owner.Record.InstanceId);

    public bool HasSatisfied { get; private set; }

    public void UpdateAchievement() => HasSatisfied = All.Any(static achievement => achievement.Satisfied);
}
