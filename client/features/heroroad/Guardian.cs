using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one guardian record.</summary>
public sealed class Guardian : RecordObject<Guardian, GuardianDataRecord>
{
    public Guardian(GuardianDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => LevelCenter = new GuardianLevelCenter(this);

    /// <summary>The guardian's levels and what the next one costs.</summary>
    public GuardianLevelCenter LevelCenter { get; }
}
