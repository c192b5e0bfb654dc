/*
 * Checks whether the signed-in player may move to another kingdom, and which refusal is given. The
 * constructor signs in, puts the player in kingdom 5 without an alliance and sets a daily limit of
 * 3, which is a state that allows the move. Each case then changes one or two facts, publishes and
 * reads the refusal. The second theory tests the daily limit alone, from journal entries.
 */
using System.Text;
using Varnis.Client.Tests.Features.Items;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Sites;

public sealed class KingdomTransferCheckTests : IDisposable
{
    private const long HomeKingdom = 5;
    private const long OtherKingdom = 6;

    private readonly ItemsHost _host = new();

    public KingdomTransferCheckTests()
    {
        _host.SignIn();
        Player(alliance: 0);
        MaxTransfers(3);
    }

    private Managers Managers => _host.Managers;

    private UserCastleCenter Castle => My.User!.CastleCenter;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A null refusal means the move is allowed. Castle level 5 passes and 6 does not, and the case
    /// with both level 6 and an alliance shows that the level is checked before the alliance.
    /// </summary>
    [Theory]
    [InlineData("free", null)]
    [InlineData("home kingdom", UserCastleCenter.RequirementNotMetKey)]
    [InlineData("transfers used", UserCastleCenter.CountExceededKey)]
    [InlineData("castle level 6", UserCastleCenter.CastleLevelKey)]
    [InlineData("castle level 5", null)]
    [InlineData("alliance", UserCastleCenter.AllianceMemberKey)]
    [InlineData("castle level 6 and alliance", UserCastleCenter.CastleLevelKey)]
    [InlineData("march out", UserCastleCenter.MarchOutKey)]
    [InlineData("salary rank", UserCastleCenter.RequirementNotMetKey)]
    public void The_first_reason_against_a_move_decides(string situation, string? refusal)
    {
        var target = OtherKingdom;
        switch (situation)
        {
            case "home kingdom":
                target = HomeKingdom;
                break;
            case "transfers used":
                // One entry is enough, because its count of 3 already reaches the limit of 3.
                Journal(1, count: 3, TimeHelper.UtcNow);
                break;
            case "castle level 6":
            case "castle level 5":
                _host.SetCastleLevel(Me, situation.EndsWith('6') ? 6 : 5);
                break;
            case "alliance":
                Player(alliance: 77);
                break;
            case "castle level 6 and alliance":
                _host.SetCastleLevel(Me, 6);
                Player(alliance: 77);
                break;
            case "march out":
                // A squad whose state ends five minutes from now counts as a march that is still
                // out.
                Managers.HeroSquadManager.Upsert([new HeroSquadDataRecord { InstanceId = 10, UserInstanceId = Me, StateChangeEndTime = TimeHelper.UtcNow.AddMinutes(5) }]);
                break;
            case "salary rank":
                Managers.RankManager.Upsert([new RankDataRecord { OrderBy = RankDataRecord.OrderByType.SalaryPoint, Rank = 4, TargetInstanceId = Me }]);
                break;
        }

        Managers.Shout();

        Assert.Equal(refusal, Castle.KingdomTransferRefusal(target));
        // The yes-or-no check must agree with the refusal in each case.
        Assert.Equal(refusal is null, Castle.CheckValidKingdomTransfer(target));
    }

    /// <param name="entries">Pairs of days before today and the count of the entry made then (at midnight for 0).</param>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 2 }, false)]
    [InlineData(new[] { 0, 2, 1, 5 }, true)]
    [InlineData(new[] { 0, 3 }, false)]
    [InlineData(new int[0], true)]
    public void Only_todays_transfers_count_against_the_daily_limit(int[] entries, bool allowed)
    {
        // An entry of day 0 sits exactly on today's midnight in UTC and must still count as
        // today's.
        var midnight = TimeHelper.UtcNow.Date;
        for (var i = 0; i < entries.Length; i += 2)
        {
            // Ids run 1, 3 and so on, so entries do not replace each other. Counts are added up: 1
            // and 2 today make 3 and refuse, while 2 today and 5 yesterday leave 2 and allow.
            Journal(i + 1, entries[i + 1], midnight.AddDays(-entries[i]));
        }

        Managers.Shout();

        Assert.Equal(allowed, My.User!.ActionJournalCenter.CanTransferKingdom);
    }

    /// <summary>
    /// Uses the same user id each time, so a later call updates the player from the constructor
    /// instead of adding another.
    /// </summary>
    private void Player(long alliance) =>
        Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = "tester", KingdomInstanceId = HomeKingdom, AllianceInstanceId = alliance }]);

    private void Journal(long iid, long count, DateTime at) =>
        Managers.ActionJournalManager.Upsert([new ActionJournalDataRecord { InstanceId = iid, UserInstanceId = Me, Type = ActionJournalType.KingdomMigration, Value = iid.ToString(System.Globalization.CultureInfo.InvariantCulture), Count = count, CreateTime = at }]);

    /// <summary>
    /// Imports a settings table with a single row into the shared DataManager instance, which must
    /// exist by the time this runs.
    /// </summary>
    private static void MaxTransfers(int count) =>
        DataManager.Instance!.SettingsDataCaches.BaseLordSettings.Import(Encoding.UTF8.GetBytes(
            "<?xml version=\"1.0\" encoding=\"utf-8\"?><ArrayOfBaseLordSettingsData><BaseLordSettingsData><Name>"
            + ItemKey.BaseLordSettings.BaseKingdomMigrationDailyMaxCount + "</Name><Value>" + count + "</Value></BaseLordSettingsData></ArrayOfBaseLordSettingsData>"));
}
