using Varnis.Data;

namespace Varnis.Client;

/// <summary>
/// What a salary ranking row pays: the reward row of its position, looked up first as an exact position, then as a
/// position range, then as the top percent of the kingdom's salary players. The row's rank type is not consulted, so a
/// band meant as percent also matches a position that lies in its bounds.
/// </summary>
public sealed class RankSalaryCenter(Rank owner)
{
    public Rank Owner => owner;

    /// <summary>The ranked player, whatever the ranking.</summary>
    public User? User => GameManager.Required.Managers.UserManager.FindByInstanceId(owner.Record.TargetInstanceId);

    public SalaryRankingRewardData? Reward
    {
        get
        {
            var rows = DataManager.Required.DataCaches.SalaryRankingReward.Rows;

            var rank = owner.Record.Rank;
            if (rows.FirstOrDefault(row => row.RankValue1 == rank && row.RankValue1 == row.RankValue2) is { } exact)
            {
                return exact;
            }

            if (rows.FirstOrDefault(row => row.RankValue1 <= rank && rank <= row.RankValue2) is { } range)
            {
                return range;
            }

            var users = My.Kingdom?.Record.CurrentWeeklySalaryUserQuantity ?? 0;
            if (users == 0)
            {
                return null;
            }

            var percent = (int)((float)rank / users * 100f);
            return rows.FirstOrDefault(row => row.RankValue1 <= percent && percent <= row.RankValue2);
        }
    }

    public int RewardGoldQuantity => Reward?.SalaryAmount ?? 0;
}
