using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one academy record.</summary>
public sealed class Academy(AcademyDataRecord record, IReporter? reporter) : RecordObject<Academy, AcademyDataRecord>(record, record.InstanceId, reporter);
