/*
 * Keys a cached player by InstanceId, as UserManager.KeyOf does.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Records;

public sealed class UserRecord : CachedRecord<UserDataRecord>
{
    public override long IdOf(UserDataRecord record) => record.InstanceId;
}
