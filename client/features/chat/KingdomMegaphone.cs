using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one kingdom megaphone record.</summary>
public sealed class KingdomMegaphone(KingdomMegaphoneDataRecord record, IReporter? reporter) : RecordObject<KingdomMegaphone, KingdomMegaphoneDataRecord>(record, record.InstanceId, reporter);
