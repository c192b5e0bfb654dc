namespace Varnis.Client;

/// <summary>The rewards of an achievement tier, each at the module's quantity, read afresh on every enumeration.</summary>
public sealed class UserAchievementRewardCenter(UserAchievement owner)
{
    public IEnumerable<RewardManipulator> Results => owner.Data is { } data ? QuestRewardRows.Manipulators(data.RewardId, applyModule: true) : [];
}
