using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.StandInServer;

/// <summary>
/// The auction house's trading post: the offers on sale, the renewals made today and when the list renews itself.
/// A renewal turns the sample offers round by one, so each list differs from the last the same way every run.
/// Read and changed under the world's lock.
/// </summary>
internal sealed class SampleTradingPost(int renewalsToday = 0) : IPlayerPart
{
    public const long InstanceId = 4601;

    /// <summary>How long a list stands before it renews itself.</summary>
    public static readonly TimeSpan ListLife = TimeSpan.FromHours(6);

    private readonly List<long> _keys = [];
    private int _turn;

    public int TodayUpdateCount { get; private set; } = renewalsToday;

    public DateTime NextUpdateTime { get; private set; }

    public IReadOnlyList<long> Keys => _keys;

    /// <summary>The first list is laid out when the record is first asked for.</summary>
    public TradingPostDataRecord Record(long userInstanceId, DateTime now)
    {
        if (NextUpdateTime == default)
        {
            Renew(now);
        }

        return new TradingPostDataRecord
        {
            InstanceId = InstanceId,
            UserInstanceId = userInstanceId,
            TodayUpdateCount = TodayUpdateCount,
            NextUpdateTime = NextUpdateTime,
            TradeItemDataKeys = [.. _keys],
        };
    }

    /// <summary>A renewal the player asked for: a new list, counted against today's renewals.</summary>
    public void RenewByPlayer()
    {
        TodayUpdateCount++;
        Lay();
    }

    /// <summary>The list's own renewal at its time: a new list that stands for another <see cref="ListLife"/>.</summary>
    public void Renew(DateTime now)
    {
        Lay();
        NextUpdateTime = now + ListLife;
    }

    public void Sold(long key) => _keys.Remove(key);

    private void Lay()
    {
        var offers = SampleTradeTables.Offers;
        _keys.Clear();
        for (var i = 0; i < offers.Count; i++)
        {
            _keys.Add(offers[(i + _turn) % offers.Count].Key);
        }

        _turn++;
    }

    public void Write(MyGameDataReply reply, AnswerContext context) => reply.TradingPostDataRecords = [Record(context.Player.UserId, context.UtcNow)];
}
