using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The clear reward the player received for a stage, read from the reward manager; it keeps nothing itself.</summary>
public sealed class HeroRoadStageRewardCenter(HeroRoadStage owner, IReporter? reporter)
{
    private readonly Logging _logger = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(HeroRoadStageRewardCenter)), reporter);

    public HeroRoadStage Owner => owner;

    /// <summary>The display rows of the stage's first clear reward; empty without one.</summary>
    public IReadOnlyList<RewardResultManipulator> Results =>
        [.. Rewards?.FindByType(owner.Record.InstanceId, RewardReasonType.HeroRoadStageClear)?.RewardResultManipulatorCenter.Values ?? []];

    /// <summary>Forgets the stage's first clear reward, once it has been shown.</summary>
    public void RemoveRewards()
    {
        if (Rewards is not { } rewards)
        {
            _logger.WriteWarningLine("No reward manager to take the stage's reward from.");
            return;
        }

        rewards.RemoveByType(owner.Record.InstanceId, RewardReasonType.HeroRoadStageClear);
    }

    private static RewardManager? Rewards => GameManager.Required.Managers.RewardManager;
}
