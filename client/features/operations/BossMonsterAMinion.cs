using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one boss monster a minion record.</summary>
public sealed class BossMonsterAMinion(BossMonsterAMinionDataRecord record, IReporter? reporter) : SelectableRecordObject<BossMonsterAMinion, BossMonsterAMinionDataRecord>(record, record.InstanceId, reporter);
