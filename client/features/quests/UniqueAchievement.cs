using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The model object of one unique achievement record.</summary>
public sealed class UniqueAchievement(UniqueAchievementDataRecord record, IReporter? reporter) : RecordObject<UniqueAchievement, UniqueAchievementDataRecord>(record, record.InstanceId, reporter);
