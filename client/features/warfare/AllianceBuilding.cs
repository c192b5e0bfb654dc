using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The model object of one alliance building record.</summary>
public sealed class AllianceBuilding(AllianceBuildingDataRecord record, IReporter? reporter) : SelectableRecordObject<AllianceBuilding, AllianceBuildingDataRecord>(record, record.InstanceId, reporter)
{
    public AllianceBuildingData? Data => DataManager.Instance?.DataCaches.AllianceBuilding.Find(Record.DataKey);

    /// <summary>Where the camera focuses and arriving squads end: a small building's own tile, a larger one's north-west tile.</summary>
    public Hex FocusHex => Data?.Scale == ScaleType.Small ? Record.Hex : Record.Hex.NeighborNorthWest;
}
