/*
 * Supplies the premium-item specifics to the bookkeeping inherited from CountedItemManager: how a
 * record is keyed, owned, marked as removed and turned into an item, and which table the dummies
 * come from.
 */
using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Every owned premium item the client knows, with a dummy per premium row.</summary>
public sealed class PremiumStackableManager : CountedItemManager<PremiumStackableDataRecord, PremiumStackable, PremiumStackableData>
{
    protected override DataCache<PremiumStackableData>? Table => ItemTables.Caches.PremiumStackable;

    /// <summary>
    /// The row is passed directly because the blank record is not given its key.
    /// </summary>
    protected override PremiumStackable CreateDummy(PremiumStackableData row) => new(row, new PremiumStackableDataRecord(), Logger.Reporter);

    protected override long KeyOf(PremiumStackableDataRecord record) => record.InstanceId;

    protected override long OwnerOf(PremiumStackableDataRecord record) => record.UserInstanceId;

    protected override bool Removes(PremiumStackableDataRecord record) => record.Deleted;

    /// <summary>
    /// A key without a row still yields an item, with Data null and DataKey 0.
    /// </summary>
    protected override PremiumStackable Create(PremiumStackableDataRecord record, IReporter? reporter) =>
        new(ItemTables.Caches.PremiumStackable.Find(record.Key), record, reporter);
}
