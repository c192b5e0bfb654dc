using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The division records of the client, found by owner. A deleted record removes its object.</summary>
public sealed class DivisionManager() : RecordManager<DivisionDataRecord, Division>(announcesRemovals: true)
{
    /// <summary>The first division the holder has with it now.</summary>
    public Division? FindByOwnerInstanceIdAndType(long iid, DivisionOwnerType type) =>
        All.FirstOrDefault(division => division.Record.CurrentOwnerInstanceId == iid && division.Record.CurrentOwnerType == type);

    public IEnumerable<Division> FindCastleDivisions(long iid) =>
        All.Where(division => division.Record.OwnerInstanceId == iid && division.Record.OwnerType == DivisionOwnerType.Castle);

    public Division? FindHeroSquad(long iid) =>
        All.FirstOrDefault(division => division.Record.OwnerInstanceId == iid && division.Record.OwnerType == DivisionOwnerType.HeroSquad);

    /// <summary>The march's divisions: those it owns and those it holds now.</summary>
    public IEnumerable<Division> FindHeroSquads(long iid) =>
        All.Where(division => division.Record.OwnerType == DivisionOwnerType.HeroSquad && (division.Record.CurrentOwnerInstanceId == iid || division.Record.OwnerInstanceId == iid));

    /// <summary>The predicted division <paramref name="to"/> goes on with the server's division <paramref name="from"/>, which is never announced.</summary>
    public void Substitute(Division from, Division to) => SubstituteHeld(from, to);

    protected override long KeyOf(DivisionDataRecord record) => record.InstanceId;

    protected override long OwnerOf(DivisionDataRecord record) => record.UserInstanceId;

    protected override bool Removes(DivisionDataRecord record) => record.Deleted;

    protected override Division Create(DivisionDataRecord record, IReporter? reporter) => new(record, reporter);
}
