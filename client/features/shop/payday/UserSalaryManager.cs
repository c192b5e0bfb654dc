/*
 * Adapts the generic record manager to salaries: the record's own id is the key, its player's id
 * the owner, and Create wraps a record in a UserSalary.
 */
using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The user salary records of the client. Nothing removes its objects.</summary>
public sealed class UserSalaryManager() : RecordManager<UserSalaryDataRecord, UserSalary>(announcesRemovals: false)
{
    public UserSalary? FindByUserInstanceId(long iid) => FindByUser(iid);

    protected override long KeyOf(UserSalaryDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserSalaryDataRecord record) => record.UserInstanceId;

    protected override UserSalary Create(UserSalaryDataRecord record, IReporter? reporter) => new(record, reporter);
}
