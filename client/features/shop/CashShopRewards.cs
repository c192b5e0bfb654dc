using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// Finds the reward a cash shop reply brought, so that the result window never shows an older one still held:
/// taken before the request is sent, it leaves out every reward held then.
/// </summary>
public sealed class CashShopRewards
{
    private readonly HashSet<long> _heldBefore;

    private CashShopRewards(HashSet<long> heldBefore) => _heldBefore = heldBefore;

    private static RewardManager? Rewards => GameManager.Required.Managers.RewardManager;

    public static CashShopRewards BeforeRequest() =>
        new([.. Rewards?.All.Select(static reward => reward.Record.InstanceId) ?? []]);

    /// <summary>The newest new reward of the reason (and cause and owner, when given); of equal times the one held first.</summary>
    public Reward? Newest(RewardReasonType reason, long? cause = null, long? user = null)
    {
        if (Rewards is not { } rewards)
        {
            return null;
        }

        Reward? newest = null;
        foreach (var reward in rewards.All)
        {
            if (reward.Record.Reason == reason && (cause is null || reward.Record.CauseInstanceId == cause) && (user is null || reward.Record.UserInstanceId == user)
                && !_heldBefore.Contains(reward.Record.InstanceId) && (newest is null || reward.Record.CreateTime > newest.Record.CreateTime))
            {
                newest = reward;
            }
        }

        return newest;
    }

    /// <summary>The last new reward of the reason in the manager's order, or none.</summary>
    public Reward? Last(RewardReasonType reason) =>
        Rewards?.All.LastOrDefault(reward => reward.Record.Reason == reason && !_heldBefore.Contains(reward.Record.InstanceId));

    /// <summary>Shows the reward in the result window, or says the purchase is complete when there is none.</summary>
    public static void Show(Reward? reward)
    {
        if (reward is not null)
        {
            UiParameterContainer.Reward = reward;
            UiSystem.Required.Open<UI.CashShopWindowResult>();
        }
        else
        {
            UiSystem.Required.ShowOkMessage(CompleteKey, null);
        }
    }

    public const string CompleteKey = "$str_cash_complete";
}
