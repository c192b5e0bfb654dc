using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one boss monster a record.</summary>
public sealed class BossMonsterA(BossMonsterADataRecord record, IReporter? reporter) : SelectableRecordObject<BossMonsterA, BossMonsterADataRecord>(record, record.InstanceId, reporter);
