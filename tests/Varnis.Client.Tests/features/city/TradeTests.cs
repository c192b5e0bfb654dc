/*
 * Checks when trade rewards and renewals fall due, against the fixture's own clock. Ship and Post
 * put one record each into the managers and return the object made from it, and the tests then
 * move the clock. A ship's reward is announced by its manager's tick, while a post's renewal is
 * reserved when the city publishes and announced by the reserver's tick. Both announcements arrive
 * through static events that the constructor ties to one list.
 */
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.City;

/// <summary>The trade ship's rewards of the day (rows 1 to 3 due at 08:00, 12:00 and 20:00) and the trading post's renewal.</summary>
public sealed class TradeTests : IDisposable
{
    private readonly CityFixture _city = new();
    private readonly List<string> _heard = [];

    public TradeTests()
    {
        TableRows.Import(
            CityFixture.Tables.ConnectRegularReward,
            TableRows.Row<ConnectRegularRewardData>(1, "<Hour>8</Hour>"),
            TableRows.Row<ConnectRegularRewardData>(2, "<Hour>12</Hour>"),
            TableRows.Row<ConnectRegularRewardData>(3, "<Hour>20</Hour>"));
        TableRows.Import(CityFixture.Tables.Building, TableRows.Row<BuildingData>(18, "<BuildingLevelType>TradeShip</BuildingLevelType>"));
        GameStateHelper.OnTradeShipFinish += _ => _heard.Add("ship ready");
        GameStateHelper.OnTradingPostUpdate += () => _heard.Add("post renewal");
    }

    /// <summary>
    /// Follows the fixture's clock; the tests stay within one day, so it gives the same date
    /// throughout a test.
    /// </summary>
    private static DateTime Today => CityFixture.Now.Date;

    // Taken: the key taken last and how many hours after today's 00:00 (negative: before today).
    [Theory]
    [InlineData(1L, 9, false, 12)]
    [InlineData(3L, 21, false, 24)]
    [InlineData(3L, -3, true, 0)]
    [InlineData(1L, -1, true, 12)]
    public void TheNextReward_IsDueAtItsRowsHour_TheDaysLastAtMidnight_AndAtOnceOnANewDay(long lastKey, int takenHour, bool acquirableAtStart, int dueHour)
    {
        // The clock stands at 00:30. Key 1 taken today leads to row 2 at 12:00; key 3 taken today
        // has no later row and waits for 24:00. Key 3 taken yesterday at 21:00 was due at 00:00,
        // and key 1 taken yesterday can be acquired already although its time reads 12:00.
        var ship = Ship(lastKey, Today.AddHours(takenHour), atHour: 0.5);

        Assert.Equal(Today.AddHours(dueHour), ship.RewardCenter.NextRewardTime);
        Assert.Equal(acquirableAtStart, ship.RewardCenter.Acquirable);
    }

    [Fact]
    public void AReward_IsAnnouncedOnceWhenItFallsDue_AndNotForALockedShip()
    {
        // The clock starts at 11:54 and moves to 12:06, past row 2's hour. The first tick is too
        // early, the second announces, and the third must stay silent.
        var ship = Ship(1, Today.AddHours(9), atHour: 11.9);
        var ships = _city.Managers.TradeShipManager;
        ships.OnTick();
        _city.Advance(TimeSpan.FromHours(0.2));
        ships.OnTick();
        ships.OnTick();
        Assert.Equal(["ship ready"], _heard);

        // The reward is still due here, so only the lock can make it unavailable.
        _city.Building(BuildingLevelType.TradeShip, 1, locked: true);
        Assert.False(ship.RewardCenter.Acquirable);
    }

    [Fact]
    public void AKeyWithoutASuccessor_GivesNoReward()
    {
        // The rows end at key 3, so nothing follows key 7 and the next time stays at its default.
        var ship = Ship(7, Today, atHour: 23);

        Assert.Null(ship.RewardCenter.RewardData);
        Assert.Equal(default, ship.RewardCenter.NextRewardTime);
        Assert.False(ship.RewardCenter.Acquirable);
    }

    [Fact]
    public void TheSellingList_KeepsTheRecordsOrder_AndLeavesOutKeysWithoutARow()
    {
        TableRows.Import(CityFixture.Tables.TradeRandom, TableRows.Row<TradeRandomData>(3, string.Empty), TableRows.Row<TradeRandomData>(7, string.Empty));

        // Key 7 stays ahead of 3 although the table has them the other way round, and 12 has no
        // row and drops out.
        var post = Post(TimeSpan.FromMinutes(10), [7, 3, 12]);

        Assert.Equal([7L, 3L], post.SellingList.Select(static row => row.Key));
    }

    [Fact]
    public void ARenewalAhead_IsAnnouncedOnceAtItsTime_AndALaterPublishingMovesIt()
    {
        Post(TimeSpan.FromMinutes(10));
        _city.Publish();
        _city.Advance(TimeSpan.FromMinutes(2));
        // The first renewal was due at minute 10. This one, set at minute 2, is due at minute 32,
        // so the tick at minute 11 is silent and the first one at minute 33 announces.
        Post(TimeSpan.FromMinutes(30));
        _city.Publish();

        _city.Advance(TimeSpan.FromMinutes(9));
        Reserver.Tick();
        Assert.Empty(_heard);
        _city.Advance(TimeSpan.FromMinutes(22));
        Reserver.Tick();
        Reserver.Tick();

        Assert.Equal(["post renewal"], _heard);
    }

    [Theory]
    [InlineData(-1, "post renewal")]
    [InlineData(null, "")]
    public void APassedRenewal_IsAnnouncedAtOnce_AndNoneSetAnnouncesNothing(int? minutes, string heard)
    {
        // A null leaves the renewal time at its default, which counts as none set.
        Post(minutes is { } m ? TimeSpan.FromMinutes(m) : null);
        _city.Publish();

        Assert.Equal(heard.Length == 0 ? [] : [heard], _heard);
        // A passed renewal is announced by the publishing itself, with no tick, and leaves no
        // reservation behind.
        Assert.Null(Reserver.Find(_city.Managers.TradingPostManager.All[0]));
    }

    private TradeShip Ship(long lastKey, DateTime taken, double atHour)
    {
        // Moves the clock to the wanted hour of today before the record goes in; atHour is in
        // hours, so 11.9 is 11:54.
        _city.Advance(Today.AddHours(atHour) - CityFixture.Now);
        _city.Building(BuildingLevelType.TradeShip, 1);
        _city.Managers.TradeShipManager.Upsert([new TradeShipDataRecord { InstanceId = 64, UserInstanceId = CityFixture.Me, LastRegularRewardDataKey = lastKey, LastRegularRewardTime = taken }]);
        return _city.Managers.TradeShipManager.FindByInstanceId(64)!;
    }

    private TradingPost Post(TimeSpan? next, long[]? keys = null)
    {
        // The time counts from the clock at the moment of the call, and a second call updates the
        // same post, since the id is fixed.
        _city.Managers.TradingPostManager.Upsert(
            [new TradingPostDataRecord { InstanceId = 65, UserInstanceId = CityFixture.Me, NextUpdateTime = next is { } n ? CityFixture.Now + n : default, TradeItemDataKeys = keys }]);
        return _city.Managers.TradingPostManager.FindByInstanceId(65)!;
    }

    public void Dispose() => _city.Dispose();
}
