using Core;
using Varnis.Client.Records;
using Varnis.Packets;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client;

/// <summary>
/// The ranking rows: a position of a ranking holds one row object whose target a new list replaces; festival rows
/// are held per target instead. A lookup that misses asks the server for the ranking's first 100 rows, at most once
/// per ranking and scope in <see cref="AskAgainAfter"/>, and with at most one list request out per scope, so that
/// redraws and rankings too short to fill a position do not ask again after every reply. The look-ups go through
/// an index that files every held row by ranking, position and target: a window of one ranking does not
/// walk the rows of every other.
/// </summary>
public sealed class RankManager() : RecordManager<RankDataRecord, Rank>
{
    public static readonly TimeSpan AskAgainAfter = RecordCaches.RecordCachingTime;

    private const int ListCount = 100;

    private readonly List<(bool Global, OrderByType OrderBy)> expireds = [];
    private readonly Dictionary<(bool Global, OrderByType OrderBy), DateTime> _asked = [];
    private readonly Dictionary<bool, DateTime> _outstanding = [];

    // The held rows, filed by ranking, position and target, each in order of arrival.
    private readonly RankIndex _index = new();

    /// <summary>Raised with each ranking list the manager asks for, as it is sent.</summary>
    public event Action<RankList>? OnListRequested;

    public override void Reset()
    {
        base.Reset();
        _index.Clear();
        expireds.Clear();
        _asked.Clear();
        _outstanding.Clear();
        OnListRequested = null;
    }

    public IEnumerable<Rank> FindAll(OrderByType orderBy)
    {
        foreach (var rank in _index.OfRanking(orderBy, global: true))
        {
            if (rank.Valid)
            {
                yield return rank;
            }
        }
    }

    public IEnumerable<Rank> FindAll(OrderByType orderBy, int kingdomNumber)
    {
        foreach (var rank in _index.OfRanking(orderBy, global: false))
        {
            if (rank.Valid && rank.Record.TargetKingdomNumber == kingdomNumber)
            {
                yield return rank;
            }
        }
    }

    /// <summary>The row at a position of the world ranking (kingdom number 0) or a kingdom's; a missing one is asked for.</summary>
    public Rank? FindByRank(OrderByType orderBy, int rank, int kingdomNumber)
    {
        if (rank <= 0)
        {
            return null;
        }

        var global = (short)kingdomNumber == 0;
        if (_index.AtPosition(orderBy, rank, global) is [var found, ..])
        {
            return found;
        }

        if (DataManager.Required.RecordCaches.Select<RankRecord>(RankRecord.GetId(orderBy, rank, global)) is { } copy)
        {
            var cached = Create(copy.Record, Logger.Reporter);
            Keep(cached);
            _index.Add(cached);
            return cached;
        }

        Expire(global, orderBy);
        return null;
    }

    public Rank? FindByTargetIdAndOrderType(long target, OrderByType orderType)
    {
        foreach (var rank in _index.OfTarget(orderType, target))
        {
            if (rank.Valid)
            {
                return rank;
            }
        }

        return null;
    }

    public Rank? FIndSalaryRankByUserInstanceId(long userInstanceId) =>
        _index.OfTarget(OrderByType.SalaryPoint, userInstanceId) is [var first, ..] ? first : null;

    /// <summary>The held row a new record updates: festival rows by target, the others by position and scope.</summary>
    public Rank? FindByRankDataRecord(RankDataRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        switch (record.OrderBy)
        {
            case OrderByType.BiweeklyFestivalPartialRank or OrderByType.BiweeklyFestivalRank or OrderByType.PointFestivalPartial:
                var seasonal = record.OrderBy != OrderByType.PointFestivalPartial;
                foreach (var held in _index.OfTarget(record.OrderBy, record.TargetInstanceId))
                {
                    if (held.Record.TargetDataKey == record.TargetDataKey && (!seasonal || held.Record.EventBeginTime == record.EventBeginTime))
                    {
                        return held;
                    }
                }

                return null;
            default:
                return _index.AtPosition(record.OrderBy, record.Rank, record.Global) is [var found, ..] ? found : null;
        }
    }

    /// <summary>Queues a ranking to ask for, unless it was asked for within <see cref="AskAgainAfter"/>.</summary>
    public void Expire(bool global, OrderByType orderBy)
    {
        var pair = (global, orderBy);
        if (expireds.Contains(pair) || (_asked.TryGetValue(pair, out var asked) && TimeHelper.UtcNow - asked < AskAgainAfter))
        {
            return;
        }

        expireds.Add(pair);
    }

    public override void Upsert(IEnumerable<RankDataRecord>? records)
    {
        var merged = records as IReadOnlyCollection<RankDataRecord> ?? [.. records ?? []];
        foreach (var record in merged)
        {
            // A reply with rows of a scope answers its outstanding list.
            _outstanding.Remove(record.Global);
        }

        base.Upsert(merged);
    }

    protected override void ShoutOwn()
    {
        // The request is built apart: its lambdas' captures would otherwise be allocated at every publishing.
        if (expireds.Count > 0)
        {
            AskForExpired();
        }
    }

    private void AskForExpired()
    {
        var global = expireds[0].Global;
        if (_outstanding.TryGetValue(global, out var sent) && TimeHelper.UtcNow - sent < AskAgainAfter)
        {
            return;
        }

        var now = TimeHelper.UtcNow;
        var orderBys = expireds.Where(pair => pair.Global == global).Select(pair => pair.OrderBy).ToArray();
        expireds.RemoveAll(pair => pair.Global == global);
        foreach (var orderBy in orderBys)
        {
            _asked[(global, orderBy)] = now;
        }

        _outstanding[global] = now;
        var request = new RankList
        {
            Count = ListCount,
            StartRank = 1,
            OrderByTypes = orderBys,
            KingdomInstanceId = global ? 0 : My.User?.Record.KingdomInstanceId ?? 0,
        };
        OnListRequested?.Invoke(request);
        NetworkSystem.Required.SenderA.Send(request);
    }

    protected override long KeyOf(RankDataRecord record) => RankRecord.GetId(record);

    protected override Rank Create(RankDataRecord record, IReporter? reporter) => new(record, reporter);

    protected override Rank? FindHeld(RankDataRecord record) => FindByRankDataRecord(record);

    protected override Rank? UpsertOne(RankDataRecord record)
    {
        DataManager.Required.RecordCaches.UpsertOrDelete<RankDataRecord, RankRecord>(record, delete: false);
        var merged = base.UpsertOne(record);
        if (merged is not null)
        {
            // A new row is filed; a held one given another target or position moves to its new groups.
            _index.Update(merged);
        }

        return merged;
    }
}
