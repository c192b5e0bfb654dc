using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// The rewards of one reason that a reply brings: the ones held before the request are noted when it is sent, so an
/// older reward of the same reason is never taken for this request's.
/// </summary>
public sealed class RewardsBrought(RewardReasonType reason)
{
    private readonly HashSet<long> _before = [.. Held(reason).Select(static reward => reward.Record.InstanceId)];

    /// <summary>The newest reward of the reason that was not held when this was made; of equal times, the first held.</summary>
    public Reward? Newest() =>
        Held(reason).Where(reward => !_before.Contains(reward.Record.InstanceId))
            .OrderByDescending(static reward => reward.Record.CreateTime)
            .FirstOrDefault();

    private static IEnumerable<Reward> Held(RewardReasonType reason) =>
        GameManager.Required.Managers.RewardManager.All.Where(reward => reward.Record.Reason == reason);
}
