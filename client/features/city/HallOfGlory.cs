using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one hall of glory record.</summary>
public sealed class HallOfGlory(HallOfGloryDataRecord record, IReporter? reporter) : RecordObject<HallOfGlory, HallOfGloryDataRecord>(record, record.InstanceId, reporter);
