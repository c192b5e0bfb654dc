using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one rank row.</summary>
public sealed class Rank(RankDataRecord record, IReporter? reporter) : RecordObject<Rank, RankDataRecord>(record, RankRecord.GetId(record), reporter);
