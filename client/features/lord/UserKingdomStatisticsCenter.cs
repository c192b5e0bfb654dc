using Core;

namespace Varnis.Client;

/// <summary>The statistics of the player's kingdom.</summary>
public sealed class UserKingdomStatisticsCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public KingdomStatistics? KingdomStatistics => Managers.KingdomStatisticsManager.FindByKingdom(Owner.Record.KingdomInstanceId);
}
