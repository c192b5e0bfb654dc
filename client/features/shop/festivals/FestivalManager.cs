using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>
/// The festivals, kept only while their table row exists; a deleted record removes its festival. A server record of
/// the biweekly festival takes over the one the client made for the kingdom (instance id 0), keeping its object.
/// </summary>
public sealed class FestivalManager() : RecordManager<FestivalDataRecord, Festival>(announcesRemovals: true)
{
    /// <summary>The festivals processing, teaser or closing, in the order they were added.</summary>
    public IEnumerable<Festival> FestivalEntries => All.Where(static festival => festival.IsListed);

    protected override long KeyOf(FestivalDataRecord record) => record.InstanceId;

    protected override bool Removes(FestivalDataRecord record) => record.Deleted;

    protected override bool Admits(FestivalDataRecord record) => !record.Deleted && Row(record) is not null;

    protected override Festival Create(FestivalDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Festival? FindHeld(FestivalDataRecord record)
    {
        if (base.FindHeld(record) is { } held)
        {
            return held;
        }

        return Row(record) is { FestivalType: FestivalType.BiweeklyPointFestival }
            ? All.FirstOrDefault(festival => festival.Record.DataKey == record.DataKey)
            : null;
    }

    protected override Festival? UpsertOne(FestivalDataRecord record)
    {
        if (FindHeld(record) is not { } held)
        {
            return Admits(record) ? AddNew(record) : null;
        }

        Rekey(held, record);
        if (record.Deleted || held.Data is null)
        {
            Remove(held);
        }

        return held;
    }

    private static FestivalData? Row(FestivalDataRecord record) => DataManager.Required.DataCaches.Festival.Find(record.DataKey);
}
