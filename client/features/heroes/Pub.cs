using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one pub record.</summary>
public sealed class Pub : RecordObject<Pub, PubDataRecord>
{
    public Pub(PubDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        BuildingCenter = new PubBuildingCenter(this);
        IrregularRewardCenter = new PubIrregularRewardCenter(this);
    }

    public PubBuildingCenter BuildingCenter { get; }

    public PubIrregularRewardCenter IrregularRewardCenter { get; }
}
