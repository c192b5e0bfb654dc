/*
 * Checks a player's weekly salary: what can be received or registered, ranks and ratios, the owed
 * gold, the announcements and the schedule. The constructor sets the clock, signs the player in,
 * ties the player to kingdom 7 and stores that kingdom through Kingdom. Salary stores a record and
 * returns the live object, whose answers are then drawn from the record, the kingdom, the ranks
 * and the tables together. Tests of announcements also call Shout after storing a record, before
 * they count what was heard.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Support;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using OrderByType = Varnis.Shared.DataRecords.RankDataRecord.OrderByType;

namespace Varnis.Client.Tests.Features.Shop.Payday;

/// <summary>
/// The player of kingdom 7, whose running season is 5 (40 players) and previous season 4 (20 players); band 71 pays
/// 300 gold. The clock starts Friday 2026-05-01 12:00 UTC.
/// </summary>
public sealed class UserSalaryTests : IDisposable
{
    private const long Me = ItemsHost.Me;

    private readonly ItemsHost _host = new();

    public UserSalaryTests()
    {
        _host.Model.Client.Host.DeviceTime.SetUtcNow(new DateTimeOffset(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc)));
        TableRows.Import(_host.Tables.SalaryRankingReward, TableRows.Row<SalaryRankingRewardData>(71, "<SalaryAmount>300</SalaryAmount>"));
        _host.SignIn();
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = 7 }]);
        Kingdom(SalaryStateType.Competition);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Salary is receivable when the record's previous season is the kingdom's 4, a reward key is
    /// set and the bank is not locked. Registering needs no entry in season 5 and no previous
    /// season 4 in the record, even one with key 0. A record from season 3 is too old to be paid,
    /// so its key 71 does not stand in the way of registering.
    /// </summary>
    [Theory]
    [InlineData(5L, 0L, 0L, false, false, false)]
    [InlineData(0L, 0L, 0L, false, true, false)]
    [InlineData(0L, 4L, 71L, true, false, true)]
    [InlineData(5L, 4L, 71L, true, false, false)]
    [InlineData(0L, 4L, 0L, false, false, false)]
    [InlineData(0L, 3L, 71L, false, true, false)]
    public void Salary_situations_follow_the_kingdoms_season_numbers(long current, long before, long rewardKey, bool receivable, bool registerable, bool bankLocked)
    {
        _host.Managers.BuildingManager.Upsert([new BuildingDataRecord { InstanceId = 60, UserInstanceId = Me, BuildingLevelType = BuildingLevelType.Bank, Locked = bankLocked }]);
        var salary = Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me, CurrentSalarySeason = current, BeforeSalarySeason = before, BeforeRewardKey = rewardKey });

        Assert.Equal((receivable && !bankLocked, registerable), (salary.Receivable, salary.Registerable));
    }

    [Fact]
    public void Without_a_running_season_no_record_is_of_it()
    {
        // Both the kingdom's season and the record's are 0 here, so comparing the numbers alone
        // would wrongly call the record current.
        Kingdom(SalaryStateType.None, current: 0);

        Assert.False(Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me }).IsCurrentSeason);
    }

    /// <summary>
    /// Place 3 of 40 players is 7.5 percent, and moving from place 10 to 3 is a change of +7. A
    /// rank of season 4 counts as no rank, so both values are 0 although place 3 is stored.
    /// </summary>
    [Theory]
    [InlineData(5L, 3, 10, 7.5, 7)]
    [InlineData(4L, 3, 10, 0.0, 0)]
    public void The_current_rank_is_of_the_running_season_only(long season, int rank, int beforeRank, double ratio, int change)
    {
        _host.Managers.RankManager.Upsert([new RankDataRecord { OrderBy = OrderByType.SalaryPoint, TargetInstanceId = Me, Rank = rank, Season = season, Value = 900 }]);
        var salary = Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me, BeforeRank = beforeRank });

        Assert.Equal((ratio, change), (salary.CurrentRankingRatio, salary.CurrentRankChange));
    }

    /// <summary>
    /// Place 5 of the previous season's 20 players is 25 percent. Rank 0 means there was none and
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0.0)]
    [InlineData(5, 25.0)]
    public void The_previous_ratio_needs_a_previous_rank(int beforeRank, double ratio) =>
        Assert.Equal(ratio, Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me, BeforeRank = beforeRank }).PreviousRankingRatio);

    /// <summary>
    /// Key 72 has no row in the reward table, and the amount is then 0 rather than an error.
    /// </summary>
    [Theory]
    [InlineData(71L, 300)]
    [InlineData(72L, 0)]
    public void The_owed_gold_is_that_of_the_band(long rewardKey, int gold) =>
        Assert.Equal(gold, Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me, BeforeRewardKey = rewardKey }).RewardGoldQuantity);

    [Fact]
    public void Each_change_of_the_owed_key_is_announced_once()
    {
        var events = new List<string>();
        Action<UserSalary> finish = _ => events.Add("owed");
        Action<UserSalary> end = _ => events.Add("collected");
        GameStateHelper.OnUserSalaryFinish += finish;
        GameStateHelper.OnUserSalaryEnd += end;
        try
        {
            // The first 0 announces nothing, 71 is owed, the repeated 71 is silent and 0 means
            // collected. Then 71 is owed again, and 72 is owed as well without a collection in
            // between, because one key directly replaces another.
            foreach (var key in new long[] { 0, 71, 71, 0, 71, 72 })
            {
                Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me, BeforeRewardKey = key });
                _host.Managers.Shout();
            }
        }
        finally
        {
            // These events are static, so handlers left on them would go on hearing salaries from
            // other tests. The finally block removes them even when a step throws.
            GameStateHelper.OnUserSalaryFinish -= finish;
            GameStateHelper.OnUserSalaryEnd -= end;
        }

        Assert.Equal(["owed", "collected", "owed", "owed"], events);
    }

    [Fact]
    public void A_change_of_the_kingdoms_phase_is_announced_once()
    {
        // The handler is attached to this one kingdom object, so storing the record again must
        // update that object for the change to be heard. The move from Competition to Calculation
        // counts once, and the second Calculation changes nothing.
        var kingdom = My.Kingdom!;
        var changes = 0;
        kingdom.UserSalaryCenter.OnSalaryStateChangedChanged += _ => changes++;

        Kingdom(SalaryStateType.Calculation);
        _host.Managers.Shout();
        Kingdom(SalaryStateType.Calculation);
        _host.Managers.Shout();

        Assert.Equal(1, changes);
    }

    [Fact]
    public void The_acquire_animation_is_subscribed_once_however_often_it_is_set()
    {
        var salary = Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me });
        var played = 0;
        Action play = () => played++;

        // Assigning the same delegate twice must leave one subscription, as adding it each time
        // would play it twice.
        salary.HoverActionCenter.AcquireAnimation = play;
        salary.HoverActionCenter.AcquireAnimation = play;
        salary.HoverActionCenter.PlayAcquireAnimation();

        Assert.Equal(1, played);
    }

    [Fact]
    public void The_schedule_takes_the_realms_weekdays_in_this_sunday_first_week()
    {
        // The clock stands on Friday 1 May, in the week that starts on Sunday 26 April. Monday at
        // 1 is therefore 27 April, Saturday at 20 is 2 May and the next Monday is 4 May. Friday
        // noon lies between the first two, so the competition is running.
        TableRows.Import(_host.Tables.Realm, TableRows.Row<RealmData>(3, "<SalaryCalculationDay>Saturday</SalaryCalculationDay><SalaryCalculationTime>20</SalaryCalculationTime><SalaryCompetitionDay>Monday</SalaryCompetitionDay><SalaryCompetitionTime>1</SalaryCompetitionTime>"));
        // The constructor stored the kingdom with realm 0, so it is stored again to point at the
        // imported realm 3.
        Kingdom(SalaryStateType.Competition, realm: 3);
        var schedule = Salary(new UserSalaryDataRecord { InstanceId = 1, UserInstanceId = Me }).ScheduleCenter;

        Assert.Equal(new DateTime(2026, 5, 1), schedule.Today);
        Assert.Equal(new DateTime(2026, 4, 27, 1, 0, 0), schedule.ThisWeekCompetitionBeginTime);
        Assert.Equal(new DateTime(2026, 5, 2, 20, 0, 0), schedule.ThisWeekCalculationBeginTime);
        Assert.Equal(new DateTime(2026, 5, 4, 1, 0, 0), schedule.NextWeekCompetitionBeginTime);
        Assert.True(schedule.Competing);
    }

    [Fact]
    public void The_ranking_request_asks_ten_places_from_the_start_at_the_seasons_start()
    {
        // The second argument is the first place asked for, so 11 requests places 11 to 20. The
        // reference time is the start date stored in the kingdom's record.
        var request = Commands.PaydayRanking.Request(My.Kingdom!, 11);

        Assert.Equal((10, 11, 7L, new DateTime(2026, 4, 27)), (request.Count, request.StartRank, request.KingdomInstanceId, request.ReferenceTime));
        Assert.Equal([OrderByType.SalaryPoint], request.OrderByTypes);
    }

    /// <summary>
    /// Each call stores a whole new record under id 7, so an argument left out goes back to its
    /// default instead of keeping the last value. The previous season stays 4 with 20 players,
    /// which the ratio and receiving tests rely on.
    /// </summary>
    private void Kingdom(SalaryStateType state, long current = 5, long realm = 0) => _host.Managers.KingdomManager.Upsert([new KingdomDataRecord
    {
        InstanceId = 7,
        RealmDataKey = realm,
        SalarySeasonState = state,
        CurrentWeeklySalarySeason = current,
        BeforeWeeklySalarySeason = 4,
        CurrentWeeklySalaryUserQuantity = 40,
        BeforeWeeklySalaryUserQuantity = 20,
        CurrentWeeklySalaryStartDate = new DateTime(2026, 4, 27),
    }]);

    /// <summary>
    /// Reusing an instance id updates the stored salary, which is how the announcement test moves
    /// one salary through several keys.
    /// </summary>
    private UserSalary Salary(UserSalaryDataRecord record)
    {
        _host.Managers.UserSalaryManager.Upsert([record]);
        return _host.Managers.UserSalaryManager.FindByInstanceId(record.InstanceId)!;
    }
}
