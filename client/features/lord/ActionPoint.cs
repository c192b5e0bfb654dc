using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one action point record, with the count shown between two records.</summary>
public sealed class ActionPoint : RecordObject<ActionPoint, ActionPointDataRecord>
{
    public ActionPoint(ActionPointDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        LordApCenter = new ActionPointLordApCenter(this, reporter);
        UserCenter = new ActionPointUserCenter(this);
    }

    public ActionPointLordApCenter LordApCenter { get; }

    public ActionPointUserCenter UserCenter { get; }

    public bool Mine => Record.UserInstanceId != 0 && Record.UserInstanceId == My.UserInstanceId;
}
