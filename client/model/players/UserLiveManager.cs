using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Where players are present, one object per (kingdom, player). A deleted record removes its object.</summary>
public sealed class UserLiveManager() : RecordManager<UserLiveDataRecord, UserLive>(announcesRemovals: true)
{
    public UserLive? FindByUserInstanceId(long kingdomInstanceId, long userInstanceId) =>
        All.FirstOrDefault(live => live.Record.KingdomInstanceId == kingdomInstanceId && live.Record.UserInstanceId == userInstanceId);

    /// <summary>A new list of the kingdom's presences that are not deleted.</summary>
    public List<UserLive> FindAllByKingdomId(long kingdomInstanceId) =>
        [.. All.Where(live => live.Record.KingdomInstanceId == kingdomInstanceId && !live.Record.Deleted)];

    // Matching scans by the pair (FindHeld); the index key only has to stay the same within the run.
    protected override long KeyOf(UserLiveDataRecord record) => HashCode.Combine(record.KingdomInstanceId, record.UserInstanceId);

    protected override long OwnerOf(UserLiveDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserLiveDataRecord record) => record.Deleted;

    protected override UserLive Create(UserLiveDataRecord record, IReporter? reporter) => new(record);

    protected override UserLive? FindHeld(UserLiveDataRecord record) => FindByUserInstanceId(record.KingdomInstanceId, record.UserInstanceId);
}
