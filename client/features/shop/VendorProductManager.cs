using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The vendor product records of the client. Records are held by their ProductKey. A deleted record removes its object.</summary>
public sealed class VendorProductManager() : RecordManager<VendorProductDataRecord, VendorProduct>(announcesRemovals: true)
{
    protected override long KeyOf(VendorProductDataRecord record) => record.ProductKey;

    protected override long OwnerOf(VendorProductDataRecord record) => record.UserInstanceId;

    protected override bool Removes(VendorProductDataRecord record) => record.Deleted;

    protected override VendorProduct Create(VendorProductDataRecord record, IReporter? reporter) => new(record, reporter);
}
