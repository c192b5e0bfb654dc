using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one daily claim record: a reward a held privilege gives once a UTC day.</summary>
public sealed class DailyClaim : RecordObject<DailyClaim, DailyClaimDataRecord>
{
    public DailyClaim(DailyClaimDataRecord record, IReporter? reporter)
        : base(record, record.InstanceId, reporter) => VendorProductCenter = new DailyClaimVendorProductCenter(this);

    /// <summary>The claim's row, or none when the key has no row.</summary>
    public DailyClaimData? Data => DataManager.Required.DataCaches.DailyClaim.Find(Record.DailyClaimKey);

    public DailyClaimVendorProductCenter VendorProductCenter { get; }

    /// <summary>The UTC day after the last receipt has begun; a claim never received is receivable at once.</summary>
    public bool ReceivableByDate => ServerTime.AsUtc(Record.ReceiptTime).Date.AddDays(1) < TimeHelper.UtcNow;
}
