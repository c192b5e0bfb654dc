using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one pub record.</summary>
public sealed class Pub(PubDataRecord record, IReporter? reporter) : RecordObject<Pub, PubDataRecord>(record, record.InstanceId, reporter);
