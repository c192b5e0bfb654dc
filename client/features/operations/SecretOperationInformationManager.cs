/*
 * Tells the shared record manager how to key these records, which user owns each, and how to wrap
 * one in its object.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The secret operation information records of the client. Nothing removes its objects.</summary>
public sealed class SecretOperationInformationManager() : RecordManager<SecretOperationInformationDataRecord, SecretOperationInformation>(announcesRemovals: false)
{
    protected override long KeyOf(SecretOperationInformationDataRecord record) => record.InstanceId;

    protected override long OwnerOf(SecretOperationInformationDataRecord record) => record.UserInstanceId;

    /// <summary>
    /// The constructor called here copies the level limits, so the tables must be readable by then.
    /// </summary>
    protected override SecretOperationInformation Create(SecretOperationInformationDataRecord record, IReporter? reporter) => new(record, reporter);
}
