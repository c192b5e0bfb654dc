namespace Varnis.Client;

/// <summary>The rewards of a main quest, from its row's reward set, read afresh on every enumeration.</summary>
public sealed class MainQuestRewardCenter(MainQuest owner)
{
    /// <summary>Each reward with the count to show; nothing without the quest's row.</summary>
    public IEnumerable<(RewardManipulator Reward, int Quantity)> Results =>
        owner.Data is { } data ? QuestRewardRows.Pairs(data.RewardId) : [];
}
