using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one castle record.</summary>
public sealed class Castle : RecordObject<Castle, CastleDataRecord>
{
    public Castle(CastleDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => HeroCenter = new CastleHeroCenter(this);

    public CastleHeroCenter HeroCenter { get; }
}
