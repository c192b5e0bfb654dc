using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The city buildings: matched by id, else by player and building kind. Nothing removes them.</summary>
public sealed class BuildingManager() : RecordManager<BuildingDataRecord, Building>(announcesRemovals: false)
{
    /// <summary>The player's building of that kind, none when the client holds none.</summary>
    public Building? FindByUserAndType(long userInstanceId, BuildingLevelType type) =>
        All.FirstOrDefault(held => held.Record.UserInstanceId == userInstanceId && held.Record.BuildingLevelType == type);

    protected override long KeyOf(BuildingDataRecord record) => record.InstanceId;

    protected override long OwnerOf(BuildingDataRecord record) => record.UserInstanceId;

    protected override Building Create(BuildingDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Building? FindHeld(BuildingDataRecord record) =>
        base.FindHeld(record) ?? All.FirstOrDefault(held => held.Record.UserInstanceId == record.UserInstanceId && held.Record.BuildingLevelType == record.BuildingLevelType);
}
