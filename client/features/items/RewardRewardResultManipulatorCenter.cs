namespace Varnis.Client;

/// <summary>The display faces of what a reward gave, one per result, made anew each time they are walked.</summary>
public sealed class RewardRewardResultManipulatorCenter(Reward owner)
{
    public IEnumerable<RewardResultManipulator> Values => (owner.Record.Results ?? []).Select(result => new RewardResultManipulator(result));
}
