/*
 * Keys a cached profile image record by the record's own InstanceId.
 */
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Records;

public sealed class UserProfileImageRecord : CachedRecord<UserProfileImageDataRecord>
{
    public override long IdOf(UserProfileImageDataRecord record) => record.InstanceId;
}
