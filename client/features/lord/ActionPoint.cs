/*
 * Wraps one action point record and creates its two centers along with it, each holding a
 * reference back to this object.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one action point record, with the count shown between two records.</summary>
public sealed class ActionPoint : RecordObject<ActionPoint, ActionPointDataRecord>
{
    private readonly ActionPointLordApCenter _lordApCenter;
    private readonly ActionPointUserCenter _userCenter;

    public ActionPoint(ActionPointDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        _lordApCenter = new ActionPointLordApCenter(this, reporter);
        _userCenter = new ActionPointUserCenter(this);
    }

    public ActionPointLordApCenter LordApCenter => _lordApCenter;

    public ActionPointUserCenter UserCenter => _userCenter;

    /// <summary>
    /// An owner of 0 counts as nobody, so such a record is not taken as the player's even while
    /// My.UserInstanceId is 0.
    /// </summary>
    public bool Mine => Record.UserInstanceId != 0 && Record.UserInstanceId == My.UserInstanceId;
}
