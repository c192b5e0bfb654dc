using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The history log of a player's alliance.</summary>
public sealed class UserAllianceRecordCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    /// <summary>Every history entry the client holds, of any alliance.</summary>
    public IEnumerable<AllianceRecord> All => Managers.AllianceRecordManager.All;

    public IEnumerable<AllianceRecord> GetRecordByType(AllianceRecordCategoryType current) =>
        All.Where(entry => entry.Record.AllianceInstanceId == Owner.Record.AllianceInstanceId && entry.Data?.CategoryType == current);
}
