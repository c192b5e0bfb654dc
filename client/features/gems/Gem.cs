using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one gem record.</summary>
public sealed class Gem(GemDataRecord record, IReporter? reporter) : RecordObject<Gem, GemDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The gem's table row, or none.</summary>
    public GemData? Data => DataManager.Instance?.DataCaches.Gem.Find(Record.DataKey);
}
