using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one ranking row; a position of 0 or less is unranked.</summary>
public sealed class Rank(RankDataRecord record, IReporter? reporter) : RecordObject<Rank, RankDataRecord>(record, RankRecord.GetId(record), reporter)
{
    public bool Valid => Record.Rank > 0;
}
