using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one lord gear record.</summary>
public sealed class LordGear(LordGearDataRecord record, IReporter? reporter) : RecordObject<LordGear, LordGearDataRecord>(record, record.InstanceId, reporter);
