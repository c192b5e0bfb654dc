using Core;
using Varnis.Client.Records;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The players' profile images, kept in the record cache. A deleted record removes its object and its copy.</summary>
public sealed class UserProfileImageManager()
    : CachedRecordManager<UserProfileImageDataRecord, UserProfileImageRecord, UserProfileImage>("UserProfileImage", announcesRemovals: true)
{
    protected override long KeyOf(UserProfileImageDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UserProfileImageDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserProfileImageDataRecord record) => record.Deleted;

    protected override UserProfileImage Create(UserProfileImageDataRecord record, IReporter? reporter) => new(record, reporter);
}
