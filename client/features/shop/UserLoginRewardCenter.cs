using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The player's login reward: the series it belongs to, today's day in it, and whether it can be taken.</summary>
public sealed class UserLoginRewardCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    // The owner's own record: the manager may hold other players' records as well.
    public LoginReward? Current => Managers.LoginRewardManager.FindByUserInstanceId(Owner.Record.InstanceId) is { Record.Deleted: false } reward ? reward : null;

    public LoginRewardData? CurrentData => Current?.Data;

    public int CurrentDay => CurrentData?.Day ?? 0;

    public StackableData? CurrentRewardData => CurrentData is { } row ? DataManager.Required.DataCaches.Stackable.Find(row.StackableDataKey) : null;

    public bool Receivable => Current?.RewardCenter.Receivable == true;

    /// <summary>The table's rows of the current series in table order; the New series while there is no current row.</summary>
    public IEnumerable<LoginRewardData> AllByCurrentType
    {
        get
        {
            var type = CurrentData?.LoginRewardType ?? LoginRewardType.New;
            return DataManager.Required.DataCaches.LoginReward.Rows.Where(row => row.LoginRewardType == type);
        }
    }
}
