using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one secret operation information record.</summary>
public sealed class SecretOperationInformation(SecretOperationInformationDataRecord record, IReporter? reporter) : RecordObject<SecretOperationInformation, SecretOperationInformationDataRecord>(record, record.InstanceId, reporter);
