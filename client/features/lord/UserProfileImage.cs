using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one player's profile image record.</summary>
public sealed class UserProfileImage(UserProfileImageDataRecord record, IReporter? reporter)
    : RecordObject<UserProfileImage, UserProfileImageDataRecord>(record, record.InstanceId, reporter);
