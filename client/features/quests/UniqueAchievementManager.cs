using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>The unique achievement records of the client. Nothing removes its objects.</summary>
public sealed class UniqueAchievementManager() : RecordManager<UniqueAchievementDataRecord, UniqueAchievement>(announcesRemovals: false)
{
    /// <summary>The first held achievement of that table row, or none.</summary>
    public UniqueAchievement? FindBDataKey(long key) => All.FirstOrDefault(achievement => achievement.Record.DataKey == key);

    protected override long KeyOf(UniqueAchievementDataRecord record) => record.InstanceId;

    protected override long OwnerOf(UniqueAchievementDataRecord record) => record.UserInstanceId;

    protected override UniqueAchievement Create(UniqueAchievementDataRecord record, IReporter? reporter) => new(record, reporter);
}
