/*
 * Tests the developer windows that send preset cheats: how table rows are grouped, which requests
 * a group turns into, and what the list and the VIP window show. The grouping, request, date and
 * label rules are called as plain static methods, with lookups passed in as lambdas. The window
 * tests fill the host's tables or managers first and then open the window through UiSystem; the
 * list also needs frames, as its rebuild may spread over several.
 */
using Engine.UI;
using Varnis.Client.Tests.Features.Items;
using Varnis.Client.Tests.Features.Marches;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.DevTools;

/// <summary>The cheat list's groups and loads, and the VIP cheat window, signed in.</summary>
public sealed class PresetWindowsTests : IDisposable
{
    private readonly MarchesHost _host = new(StartUpLayer.Windows);

    public void Dispose() => _host.Dispose();

    private static CompanyTestData Row(long key, long group, string type, long typeKey, int value, string? description = null) =>
        new() { Key = key, GroupKey = group, Type = type, TypeKey = typeKey, Value = value, Description = description };

    [Fact]
    public void Groups_FollowTheirFirstRow_RowsKeepTableOrder()
    {
        // Group 7 comes before group 3 because its first row does, and row 3 joins it although row
        // 2 stands between them: neither key order nor adjacency counts.
        var groups = CompanyTestPopup.Groups([Row(1, 7, "point", 1, 1, "seven"), Row(2, 3, "troop", 2, 2, "three"), Row(3, 7, "stackable", 3, 3)]);

        Assert.Equal([[1L, 3L], [2L]], groups.Select(static g => g.Select(static r => r.Key)));
    }

    [Fact]
    public void ALoad_SendsTheFourResetsFirst_ThenTheRowsItCanCarryOut()
    {
        var group = new[]
        {
            Row(1, 1, "building", 111, 5), Row(2, 1, "building", 999, 9), Row(3, 1, "point", 10001, 500), Row(4, 1, "point", 77, 1),
            Row(5, 1, "stackable", 200101, 10), Row(6, 1, "troop", 1001, 300), Row(7, 1, "hero", 1, 1),
        };

        // The lookups know only building 111 and point 10001. Rows 2 and 4 get null and send
        // nothing, and the hero row yields no request either, so seven rows give four requests
        // after the four resets.
        var sent = CompanyTestPopup.Requests(group, key => key == 111 ? 4001 : null, key => key == 10001 ? 5001 : null).ToList();

        Assert.Equal(
            ["CheatAllPointQuantityZero", "CheatStackableReset", "CheatTroopQuantityZero", "CheatTroopWoundedQuantityZero", "CheatBuildingLevelSetting", "CheatPointQuantity", "CheatStackable", "CheatTroopQuantity"],
            sent.Select(static p => p.GetType().Name));
        Assert.Equal((0L, 4001L, 5, 5001L, 500L), (((CheatAllPointQuantityZero)sent[0]).GoldInstanceId, ((CheatBuildingLevelSetting)sent[4]).BuildingInstanceId, ((CheatBuildingLevelSetting)sent[4]).Level, ((CheatPointQuantity)sent[5]).PointInstanceId, ((CheatPointQuantity)sent[5]).Quantity));
        // A troop row's value goes to Quantity alone: 300 arrives there and WoundedQuantity is 0.
        Assert.Equal((200101L, 10L, 1001L, 300, 0), (((CheatStackable)sent[6]).Key, ((CheatStackable)sent[6]).Quantity, ((CheatTroopQuantity)sent[7]).TroopKey, ((CheatTroopQuantity)sent[7]).Quantity, ((CheatTroopQuantity)sent[7]).WoundedQuantity));
    }

    [Fact]
    public void TheList_ShowsARowPerGroup_WithItsFirstRowsText_AndClosingMidRebuildReleasesItsMarks()
    {
        ItemsHost.Import(_host.Items.Tables.CompanyTest,
            ItemsHost.Row<CompanyTestData>(("Key", 1), ("Description", "rich"), ("GroupKey", 1), ("Type", "point"), ("TypeKey", 10001), ("Value", 5)),
            ItemsHost.Row<CompanyTestData>(("Key", 2), ("Description", "later"), ("GroupKey", 1), ("Type", "troop"), ("TypeKey", 1001), ("Value", 5)),
            ItemsHost.Row<CompanyTestData>(("Key", 3), ("Description", "fresh"), ("GroupKey", 2), ("Type", "troop"), ("TypeKey", 1001), ("Value", 1)));
        var list = UiSystem.Instance!.Open<CompanyTestPopup>()!;

        Assert.True(_host.Items.Model.Client.RunUntil(() => !list.Updating && list.Rows.Count() == 2));
        Assert.Equal(["rich", "fresh"], list.Rows.Select(static r => r.Find<TextLabel>(CompanyTestEntry.Description)!.Text));
        Assert.False(UiSystem.Instance.IsVisible<FastThrobber>());

        // With no time to spare the next rebuild stops after its first row; the window is closed there.
        list.SliceMilliseconds = 0;
        // The rebuild begins inside Open, so no frame may run between here and the two asserts, or
        // it could get past its first row. The window object is used again, which is why list
        // still answers for the reopened window.
        UiSystem.Instance.Close<CompanyTestPopup>();
        UiSystem.Instance.Open<CompanyTestPopup>();
        Assert.True(list.Updating);
        Assert.Single(list.Rows);
        UiSystem.Instance.Close<CompanyTestPopup>();
        // After the close and one frame, neither the updating mark nor the throbber may remain, or
        // the next opening would start from a stale state.
        _host.Items.Model.Client.Host.Step();

        Assert.False(list.Updating);
        Assert.False(UiSystem.Instance.IsVisible<FastThrobber>());
        // With time to spare again, a count of exactly two shows that the row from the broken-off
        // rebuild isn't kept beside the new ones.
        list.SliceMilliseconds = 31;
        UiSystem.Instance.Open<CompanyTestPopup>();
        Assert.True(_host.Items.Model.Client.RunUntil(() => !list.Updating && list.Rows.Count() == 2));
    }

    /// <summary>
    /// Half past midnight still goes back to the calendar day before, at 00:00, and not by a fixed
    /// number of hours. The last case crosses a month's end into a February of 28 days.
    /// </summary>
    [Theory]
    [InlineData("2026-05-01T15:00:00", "2026-04-30T00:00:00")]
    [InlineData("2026-05-01T00:30:00", "2026-04-30T00:00:00")]
    [InlineData("2026-03-01T23:59:59", "2026-02-28T00:00:00")]
    public void TheDailyReset_GoesToTheStartOfYesterday(string now, string sent) =>
        Assert.Equal(DateTime.Parse(sent, System.Globalization.CultureInfo.InvariantCulture), VipCheatPopup.Yesterday(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));

    [Fact]
    public void TheVipWindow_ShowsTheUsersCountTimesAndFlags()
    {
        // The boxes run from 0 to 12 and each is followed by a space, so the label ends in one.
        Assert.Equal(string.Concat(Enumerable.Range(0, 13).Select(static i => "Vip" + i + "LimitedBox[ ] ")), VipCheatPopup.LimitedLabel(static _ => false));

        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = MarchesHost.Me, NickName = "tester", VipDailyBonusCount = 4, LastVipDailyBonusTime = new DateTime(2026, 4, 30, 7, 5, 9, DateTimeKind.Utc) }]);
        _host.Managers.UserPlayFlagManager.Upsert([new UserPlayFlagDataRecord { InstanceId = 1, UserInstanceId = MarchesHost.Me, UserPlayType = UserPlayType.Vip2LimitedBox, Flag = true }]);
        _host.Shout();
        var vip = UiSystem.Instance!.Open<VipCheatPopup>()!;

        Assert.Equal("4", vip.Find<Engine.UI.Controls.InputField>(VipCheatPopup.CountInput)!.Text);
        Assert.Equal("(2026-04-30) 07:05:09", vip.Find<TextLabel>(VipCheatPopup.DailyBonusText)!.Text);
        // The boxes on either side are matched too, so a flag that also marked its neighbours
        // would fail here.
        Assert.Contains("Vip1LimitedBox[ ] Vip2LimitedBox[O] Vip3LimitedBox[ ] ", vip.Find<TextLabel>(VipCheatPopup.LimitedText)!.Text, StringComparison.Ordinal);
    }
}
