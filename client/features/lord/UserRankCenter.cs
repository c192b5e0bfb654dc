using Core;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// The player's rankings: the salary row, which counts for a kingdom transfer whatever its season, and the salary
/// season's ranking of the player's kingdom.
/// </summary>
public sealed class UserRankCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public static IReadOnlyList<OrderByType> AllianceTypes { get; } = [OrderByType.AllianceKillCount, OrderByType.AlliancePower];

    public ListView<Rank> All => Managers.RankManager.All;

    public Rank? MyRank => Managers.RankManager.FIndSalaryRankByUserInstanceId(Owner.Record.InstanceId);

    /// <summary>The player holds a salary ranking row.</summary>
    public bool RegisterSalaryRank => MyRank is not null;

    /// <summary>The salary rows of this season's ranking, by position.</summary>
    public IReadOnlyList<Rank> RankList => [.. All.Where(IsSalarySeasonRank).OrderBy(rank => rank.Record.Rank)];

    public bool IsSalarySeasonRank(Rank rank) =>
        rank.Record.OrderBy == OrderByType.SalaryPoint && rank.Record.Season == My.Kingdom?.Record.CurrentWeeklySalarySeason && rank.Record.Rank > 0;
}
