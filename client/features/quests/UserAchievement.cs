using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one user achievement record.</summary>
public sealed class UserAchievement(UserAchievementDataRecord record, IReporter? reporter) : RecordObject<UserAchievement, UserAchievementDataRecord>(record, record.InstanceId, reporter);
