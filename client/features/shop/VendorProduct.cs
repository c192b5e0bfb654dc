using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one vendor product record.</summary>
public sealed class VendorProduct(VendorProductDataRecord record, IReporter? reporter) : RecordObject<VendorProduct, VendorProductDataRecord>(record, record.InstanceId, reporter);
