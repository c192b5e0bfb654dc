using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one privilege record.</summary>
public sealed class Privilege(PrivilegeDataRecord record, IReporter? reporter) : RecordObject<Privilege, PrivilegeDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>Not yet expired; a privilege turns invalid by the clock alone.</summary>
    public bool Valid => ServerTime.IsAfterNow(Record.ExpireDate);
}
