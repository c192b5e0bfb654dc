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
/// redraws and rankings too short to fill a position do not ask again after every reply.
/// </summary>
public sealed class RankManager() : RecordManager<RankDataRecord, Rank>
{
    public static readonly TimeSpan AskAgainAfter = RecordCaches.RecordCachingTime;

    private const int ListCount = 100;

    private readonly List<(bool Global, OrderByType OrderBy)> expireds = [];
    private readonly Dictionary<(bool Global, OrderByType OrderBy), DateTime> _asked = [];
    private readonly Dictionary<bool, DateTime> _outstanding = [];

    /// <summary>Raised with each ranking list the manager asks for, as it is sent.</summary>
    public event Action<RankList>? OnListRequested;

    public override void Reset()
    {
        base.Reset();
        expireds.Clear();
        _asked.Clear();
        _outstanding.Clear();
        OnListRequested = null;
    }

    public IEnumerable<Rank> FindAll(OrderByType orderBy) => All.Where(rank => rank.Valid && rank.Record.Global && rank.Record.OrderBy == orderBy);

    public IEnumerable<Rank> FindAll(OrderByType orderBy, int kingdomNumber) =>
        All.Where(rank => rank.Valid && !rank.Record.Global && rank.Record.OrderBy == orderBy && rank.Record.TargetKingdomNumber == kingdomNumber);

    /// <summary>The row at a position of the world ranking (kingdom number 0) or a kingdom's; a missing one is asked for.</summary>
    public Rank? FindByRank(OrderByType orderBy, int rank, int kingdomNumber)
    {
        if (rank <= 0)
        {
            return null;
        }

        var global = (short)kingdomNumber == 0;
        if (All.FirstOrDefault(held => held.Record.OrderBy == orderBy && held.Record.Rank == rank && held.Record.Global == global) is { } found)
        {
            return found;
        }

        if (DataManager.Required.RecordCaches.Select<RankRecord>(RankRecord.GetId(orderBy, rank, global)) is { } copy)
        {
            var cached = Create(copy.Record, Logger.Reporter);
            Keep(cached);
            return cached;
        }

        Expire(global, orderBy);
        return null;
    }

    public Rank? FindByTargetIdAndOrderType(long target, OrderByType orderType) =>
        All.FirstOrDefault(rank => rank.Valid && rank.Record.OrderBy == orderType && rank.Record.TargetInstanceId == target);

    public Rank? FIndSalaryRankByUserInstanceId(long userInstanceId) =>
        All.FirstOrDefault(rank => rank.Record.OrderBy == OrderByType.SalaryPoint && rank.Record.TargetInstanceId == userInstanceId);

    /// <summary>The held row a new record updates: festival rows by target, the others by position and scope.</summary>
    public Rank? FindByRankDataRecord(RankDataRecord record) => record.OrderBy switch
    {
        OrderByType.BiweeklyFestivalPartialRank or OrderByType.BiweeklyFestivalRank => All.FirstOrDefault(held =>
            held.Record.OrderBy == record.OrderBy && held.Record.TargetDataKey == record.TargetDataKey
            && held.Record.TargetInstanceId == record.TargetInstanceId && held.Record.EventBeginTime == record.EventBeginTime),
        OrderByType.PointFestivalPartial => All.FirstOrDefault(held =>
            held.Record.OrderBy == record.OrderBy && held.Record.TargetDataKey == record.TargetDataKey && held.Record.TargetInstanceId == record.TargetInstanceId),
        _ => All.FirstOrDefault(held => held.Record.OrderBy == record.OrderBy && held.Record.Rank == record.Rank && held.Record.Global == record.Global),
    };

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
        return base.UpsertOne(record);
    }
}
