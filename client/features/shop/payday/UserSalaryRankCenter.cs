using Core;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// The salary's player in the running week's salary ranking. Rows of earlier seasons stay in the rank manager, so
/// the row must be of the kingdom's current season to count.
/// </summary>
public sealed class UserSalaryRankCenter(UserSalary owner, IReporter? reporter)
{
    public Logging Logger { get; } = new(string.Format("{0}:{1}", owner.Record.InstanceId, nameof(UserSalaryRankCenter)), reporter);

    public Rank? Active
    {
        get
        {
            var season = owner.Kingdom?.Record.CurrentWeeklySalarySeason ?? 0;
            var user = owner.Record.UserInstanceId;
            return GameManager.Required.Managers.RankManager.All.FirstOrDefault(rank =>
                rank.Valid && rank.Record.OrderBy == OrderByType.SalaryPoint && rank.Record.TargetInstanceId == user && rank.Record.Season == season);
        }
    }
}
