using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The military camp records of the client. A deleted record removes its object.</summary>
public sealed class MovableMilitaryCampManager : MovableBuildingManager<MovableMilitaryCampDataRecord, MovableMilitaryCamp>
{
    protected override MovableMilitaryCamp Create(MovableMilitaryCampDataRecord record, IReporter? reporter) => new(record, reporter);
}
