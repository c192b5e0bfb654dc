using Core;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one privilege record; it turns invalid by the clock alone.</summary>
public sealed class Privilege(PrivilegeDataRecord record, IReporter? reporter) : RecordObject<Privilege, PrivilegeDataRecord>(record, record.InstanceId, reporter)
{
    /// <summary>The privilege's row, looked up when the object is made; none when the table lacks the key.</summary>
    public PrivilegeData? Data { get; } = DataManager.Required.DataCaches.Privilege.Find(record.PrivilegeKey);

    public bool Valid => ServerTime.IsAfterNow(Record.ExpireDate);

    /// <summary>Whole days left, cut toward zero; 0 once ended.</summary>
    public int RemainDay => Math.Max(0, (int)(Record.ExpireDate - TimeHelper.UtcNow).TotalDays);
}
