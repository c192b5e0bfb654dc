using Core;
using Varnis.Shared.DataRecords;
using Varnis.Shared.HexLibrary;

namespace Varnis.Client;

/// <summary>The outposts: matched by id, else by the march that set them up. A deleted record removes its object.</summary>
public sealed class OutpostManager() : RecordManager<OutpostDataRecord, Outpost>(announcesRemovals: true)
{
    /// <summary>The outpost registered on the tile, or none.</summary>
    public Outpost? FindByHex(Hex hex) => GridIndexer.Find<Outpost>(hex);

    protected override long KeyOf(OutpostDataRecord record) => record.InstanceId;

    protected override long OwnerOf(OutpostDataRecord record) => record.UserInstanceId;

    protected override bool Removes(OutpostDataRecord record) => record.Deleted;

    protected override Outpost Create(OutpostDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Outpost? FindHeld(OutpostDataRecord record) =>
        base.FindHeld(record) ?? (record.HeroSquadInstanceId == 0 ? null : All.FirstOrDefault(held => held.Record.HeroSquadInstanceId == record.HeroSquadInstanceId));
}
