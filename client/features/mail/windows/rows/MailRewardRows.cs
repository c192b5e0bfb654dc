using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.UI;

/// <summary>The reward rows of a mail block: each reward with a table key, shown as gained from nothing.</summary>
internal static class MailRewardRows
{
    public static void Fill(SubUiBehaviour block, string list, IEnumerable<MailRewardContext>? rewards)
    {
        block.List.Clear<MailRewardEntity>(list);
        foreach (var reward in rewards ?? [])
        {
            if (reward.DataKey == 0)
            {
                continue;
            }

            var result = new RewardResult { DataKey = reward.DataKey, PreviousQuantity = 0, Quantity = reward.Quantity, Type = reward.Type };
            block.List.Add<MailRewardEntity>(list, row => row.Reward = new RewardResultManipulator(result))?.Open();
        }
    }
}
