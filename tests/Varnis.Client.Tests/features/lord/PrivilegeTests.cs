/*
 * Checks when a player's privileges count as valid and how the player's center answers questions
 * about them. Grant stores a privilege that ends a given time from now, and validity is worked out
 * against the clock at each read. A privilege can therefore lapse when a test moves the clock with
 * _host.Advance, without a new record.
 */
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord;

public sealed class PrivilegeTests : IDisposable
{
    private const long Bank = 31;
    private const long Pass = 32;
    /// <summary>
    /// Has no row in the privilege table, so its kind cannot be known.
    /// </summary>
    private const long Unknown = 99;

    private readonly LordHost _host = new();

    public PrivilegeTests() =>
        Import(_host.Items.Tables.Privilege,
            Row<PrivilegeData>(("Key", Bank), ("PrivilegeType", "BankOneDay")),
            Row<PrivilegeData>(("Key", Pass), ("PrivilegeType", "GoldPass")));

    public void Dispose() => _host.Dispose();

    private Privilege Grant(long iid, long key, TimeSpan left, long uid = LordHost.Me)
    {
        _host.Managers.PrivilegeManager.Upsert([new PrivilegeDataRecord { InstanceId = iid, UserInstanceId = uid, PrivilegeKey = key, ExpireDate = TimeHelper.UtcNow + left }]);
        return _host.Managers.PrivilegeManager.FindByInstanceId(iid)!;
    }

    /// <summary>
    /// The end itself is no longer valid, so 0 seconds left gives false. Days are cut down to whole
    /// ones: a second under 47 hours gives 1, and a privilege that ended five hours ago gives 0
    /// rather than a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 0)]
    [InlineData(-5 * 3600, false, 0)]
    [InlineData((47 * 3600) - 1, true, 1)]
    [InlineData(3 * 86400, true, 3)]
    public void APrivilege_IsValidUntilItsEnd_WithWholeDaysLeft(int secondsLeft, bool valid, int days)
    {
        var privilege = Grant(1, Pass, TimeSpan.FromSeconds(secondsLeft));

        Assert.Equal((valid, days), (privilege.Valid, privilege.RemainDay));
    }

    [Fact]
    public void ThePlayersValidPrivileges_AnswerByKeyAndKind_AndAPrivilegeWithoutItsRowIsNoBank()
    {
        var center = _host.User.PrivilegeCenter;
        Grant(1, Pass, TimeSpan.FromHours(-1));
        Grant(2, Pass, TimeSpan.FromHours(1));
        Grant(3, Unknown, TimeSpan.FromDays(2));
        Grant(4, Bank, TimeSpan.FromDays(2), LordHost.Other);

        // Pass exists through its second record although the first has ended. Unknown exists by
        // key without a row, and the bank held by the other player does not count for this one.
        Assert.Equal((true, true, false), (center.ExistPrivilege(Pass), center.ExistPrivilege(Unknown), center.BankOneDay));
        Assert.Equal([2L, 3L], center.All.Select(privilege => privilege.Record.InstanceId));

        Grant(5, Bank, TimeSpan.FromMinutes(1));
        Assert.True(center.BankOneDay);
        _host.Advance(TimeSpan.FromMinutes(2));
        Assert.False(center.BankOneDay);
    }
}
