using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hero record.</summary>
public sealed class Hero(HeroDataRecord record, IReporter? reporter) : RecordObject<Hero, HeroDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The hero's unit row, or none.</summary>
    public UnitData? Data => DataManager.Instance?.DataCaches.Unit.Find(Record.Key);
}
