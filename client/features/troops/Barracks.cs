using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one barracks record.</summary>
public sealed class Barracks(BarracksDataRecord record, IReporter? reporter) : RecordObject<Barracks, BarracksDataRecord>(record, record.InstanceId, reporter);
