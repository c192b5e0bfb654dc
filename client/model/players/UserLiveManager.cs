using Core;
using Varnis.Shared.DataRecords;

namespace Varnis.Client;

/// <summary>Where players are present, one object per (kingdom, player). A deleted record removes its object.</summary>
public sealed class UserLiveManager() : RecordManager<UserLiveDataRecord, UserLive>(announcesRemovals: true)
{
    // Each pair's object: a kingdom's list of live players merged record by record, each found by a walk of every
    // held object, grew with the square of the list.
    private readonly Dictionary<(long Kingdom, long User), UserLive> _byPair = [];

    public UserLive? FindByUserInstanceId(long kingdomInstanceId, long userInstanceId) => _byPair.GetValueOrDefault((kingdomInstanceId, userInstanceId));

    /// <summary>A new list of the kingdom's presences that are not deleted.</summary>
    public List<UserLive> FindAllByKingdomId(long kingdomInstanceId) =>
        [.. All.Where(live => live.Record.KingdomInstanceId == kingdomInstanceId && !live.Record.Deleted)];

    // Matching goes by the pair (FindHeld); the index key only has to stay the same within the run.
    protected override long KeyOf(UserLiveDataRecord record) => HashCode.Combine(record.KingdomInstanceId, record.UserInstanceId);

    protected override long OwnerOf(UserLiveDataRecord record) => record.UserInstanceId;

    protected override bool Removes(UserLiveDataRecord record) => record.Deleted;

    protected override UserLive Create(UserLiveDataRecord record, IReporter? reporter) => new(record);

    protected override UserLive? FindHeld(UserLiveDataRecord record) => FindByUserInstanceId(record.KingdomInstanceId, record.UserInstanceId);

    public override void Reset()
    {
        base.Reset();
        _byPair.Clear();
    }

    protected override UserLive? UpsertOne(UserLiveDataRecord record)
    {
        var merged = base.UpsertOne(record);
        if (merged is not null)
        {
            var pair = (record.KingdomInstanceId, record.UserInstanceId);
            if (Removes(record))
            {
                _byPair.Remove(pair);
            }
            else
            {
                _byPair[pair] = merged;
            }
        }

        return merged;
    }
}
