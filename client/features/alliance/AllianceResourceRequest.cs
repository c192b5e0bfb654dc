using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one alliance resource request record.</summary>
public sealed class AllianceResourceRequest(AllianceResourceRequestDataRecord record, IReporter? reporter) : RecordObject<AllianceResourceRequest, AllianceResourceRequestDataRecord>(record, record.InstanceId, reporter);
