/*
 * Tests the signed-in user's login reward center: which reward is next, which series is listed and
 * whether it can be received now. The constructor signs in and imports a two-day New series and a
 * two-day Loop series, which the center matches to the record's next reward key. Tests set the
 * server time where the date matters, store records through the Upsert helper and read the
 * center's properties, which follow the manager's records.
 */
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Shop;

public sealed class LoginRewardTests : IDisposable
{
    private static readonly DateTime Today = new(2026, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    private readonly ItemsHost _host = new();
    private readonly User _me;

    public LoginRewardTests()
    {
        _me = _host.SignIn();
        Import(_host.Tables.Stackable, Row<StackableData>(("Key", 200101)));
        Import(
            _host.Tables.LoginReward,
            Series(11, 1, LoginRewardType.New),
            Series(21, 1, LoginRewardType.Loop),
            Series(12, 2, LoginRewardType.New),
            Series(22, 2, LoginRewardType.Loop));
    }

    public void Dispose() => _host.Dispose();

    private UserLoginRewardCenter Center => _me.LoginRewardCenter;

    /// <summary>
    /// The UTC date decides, not the hours passed: one minute from 23:59 to midnight is enough,
    /// while almost a full day from 00:00 to 23:59:59 is not.
    /// </summary>
    [Theory]
    [InlineData("2026-04-30T23:59:00", "2026-05-01T00:00:00", true)]
    [InlineData("2026-04-30T23:59:00", "2026-04-30T23:59:59", false)]
    [InlineData("2026-05-01T00:00:00", "2026-05-01T23:59:59", false)]
    [InlineData("2026-05-01T00:00:00", "2026-05-02T00:00:00", true)]
    public void The_reward_is_receivable_from_the_UTC_midnight_after_the_last_one(string lastReward, string now, bool receivable)
    {
        // The parsed text carries no zone, so it is marked as UTC; otherwise the machine's own
        // zone could shift the dates.
        TimeHelper.SetServerTime(DateTime.SpecifyKind(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));
        Upsert(1, Me, 12, DateTime.SpecifyKind(DateTime.Parse(lastReward, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc));

        Assert.Equal(receivable, Center.Receivable);
    }

    [Fact]
    public void Without_a_record_the_new_series_is_listed_and_nothing_is_receivable()
    {
        TimeHelper.SetServerTime(Today);

        Assert.Null(Center.Current);
        Assert.False(Center.Receivable);
        Assert.Equal(0, Center.CurrentDay);
        // With no record to give a type, the New rows 11 and 12 are listed.
        Assert.Equal([11, 12], Center.AllByCurrentType.Select(row => row.Key));
    }

    [Fact]
    public void The_center_reads_its_owners_record_though_another_players_came_first()
    {
        TimeHelper.SetServerTime(Today);
        Upsert(1, Other, 11, Today.AddDays(-1));
        Upsert(2, Me, 22, Today);

        // The manager's own Current is the first record stored, whoever owns it, so the center
        // cannot rely on it for its user.
        Assert.Equal(1, _host.Managers.LoginRewardManager.Current?.Record.InstanceId);
        Assert.Equal(2, Center.Current?.Record.InstanceId);
        // The record's next key is 22, whose row is day 2 of the Loop series; that row also makes
        // the list below 21 and 22.
        Assert.Equal(2, Center.CurrentDay);
        Assert.False(Center.Receivable);
        Assert.Equal([21, 22], Center.AllByCurrentType.Select(row => row.Key));
        Assert.Equal(200101, Center.CurrentRewardData?.Key);
    }

    [Fact]
    public void A_record_without_its_table_row_gives_no_day_and_no_item()
    {
        // Key 99 is in no imported row. The record itself is still held, so only the values taken
        // from the row fall back to 0 or null.
        Upsert(1, Me, 99, Today.AddDays(-1));

        Assert.Null(Center.CurrentData);
        Assert.Equal(0, Center.CurrentDay);
        Assert.Null(Center.CurrentRewardData);
        Assert.Null(Center.Current!.RewardCenter.RewardData);
    }

    [Fact]
    public void A_deleted_record_removes_a_held_reward_announcing_it_once_and_makes_none_for_an_unknown_id()
    {
        var changed = new List<long>();
        _host.Managers.LoginRewardManager.OnUpsert += rewards => changed.AddRange(rewards.Select(r => r.Record.InstanceId));
        Upsert(1, Me, 11, Today);
        // Storing the reward has already been announced, so the list is emptied to leave only what
        // the deletion causes.
        changed.Clear();

        // Id 1 is held and id 5 is not: the first must be removed and announced, the second must
        // neither create a reward nor be announced.
        _host.Managers.LoginRewardManager.Upsert([
            new LoginRewardDataRecord { InstanceId = 1, UserInstanceId = Me, Deleted = true },
            new LoginRewardDataRecord { InstanceId = 5, UserInstanceId = Me, Deleted = true }]);
        _host.Managers.LoginRewardManager.Shout();

        Assert.Equal([1], changed);
        Assert.Empty(_host.Managers.LoginRewardManager.All);
        Assert.Null(Center.Current);
    }

    private static string Series(long key, int day, LoginRewardType type) =>
        Row<LoginRewardData>(("Key", key), ("Day", day), ("LoginRewardType", type), ("StackableCount", 1), ("StackableDataKey", 200101));

    /// <summary>
    /// The next argument is the key of the reward to come, not of the last one received. Shout
    /// follows at once, so listeners have heard the change when the helper returns.
    /// </summary>
    private void Upsert(long iid, long uid, long next, DateTime lastReward)
    {
        _host.Managers.LoginRewardManager.Upsert([new LoginRewardDataRecord { InstanceId = iid, UserInstanceId = uid, NextLoginRewardDataKey = next, LastRewardTime = lastReward }]);
        _host.Managers.LoginRewardManager.Shout();
    }
}
