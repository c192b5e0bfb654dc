using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero squad record.</summary>
public sealed class HeroSquad(HeroSquadDataRecord record, IReporter? reporter) : RecordObject<HeroSquad, HeroSquadDataRecord>(record, record.InstanceId, reporter);
