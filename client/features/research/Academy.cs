using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one academy record.</summary>
public sealed class Academy : RecordObject<Academy, AcademyDataRecord>
{
    public Academy(AcademyDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter)
    {
        WorkCenter = new AcademyWorkCenter(this);
        BuildingCenter = new BuildingOfKindCenter(() => Record.UserInstanceId, BuildingLevelType.Academy);
    }

    public AcademyWorkCenter WorkCenter { get; }

    public BuildingOfKindCenter BuildingCenter { get; }
}
