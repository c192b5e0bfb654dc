/*
 * Checks the alliance gift box window and the helpers that merge rewards and list a present's
 * contents. The constructor puts the player, the alliance and the membership in place. A window
 * test then upserts its boxes or presents and calls Open, which publishes them and runs frames
 * until the rows are there. Clicks are judged by the requests that reach the host's Sent and by
 * the state of the present's button.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The gift box window of the local player (7001), an R1 member of alliance 5 since yesterday, against a loopback server answering with empty successes.</summary>
public sealed class AllianceBoxMainTests : IDisposable
{
    private const long Me = CityWindowsHost.Me;

    private readonly CityWindowsHost _city = new();

    public AllianceBoxMainTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceBox, "AllianceBoxList.xml");
        _city.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, KingdomInstanceId = CityWindowsHost.KingdomId, AllianceInstanceId = 5, InitializeStep = UserInitializeStepType.StepEnd }]);
        _city.Managers.AllianceManager.Upsert([new AllianceDataRecord { AllianceInstanceId = 5, KingdomInstanceId = CityWindowsHost.KingdomId, Code = "WRD1", Name = "Wardens" }]);
        _city.Managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = 5, AllianceMemberGrade = AllianceMemberGrade.R1, CreateTime = CityWindowsHost.Now.AddDays(-1) }]);
    }

    public void Dispose() => _city.Dispose();

    /// <summary>
    /// The three results for key 7 follow on from one another: 0 to 5, 5 to 15, 15 to 35. Their
    /// gains 5 + 10 + 20 make 35, the last quantity less the first. Key 8 goes from 3 to 3, gains
    /// nothing and is left out.
    /// </summary>
    [Fact]
    public void One_item_received_from_several_boxes_shows_once_from_before_the_first_to_after_the_last()
    {
        var merged = AllianceBoxRewards.Merged([Result(7, 0, 5), Result(8, 3, 3), Result(7, 5, 15), Result(7, 15, 35)]);

        var only = Assert.Single(merged);
        Assert.Equal((7L, 0L, 35L, 35), (only.RewardResult.DataKey, only.RewardResult.PreviousQuantity, only.RewardResult.Quantity, only.DeltaCount));
    }

    /// <summary>
    /// Reaching the requirement exactly still shows the gauge; only going past it brings the cover,
    /// so 0 of 0 is not covered.
    /// </summary>
    [Theory]
    [InlineData(100, 100, false)]
    [InlineData(101, 100, true)]
    [InlineData(0, 0, false)]
    public void The_cover_replaces_the_gauge_only_once_the_keys_pass_the_requirement(long points, int max, bool covered) =>
        Assert.Equal(covered, AllianceBoxMain.Covered(points, max));

    /// <summary>
    /// Row 2 has no kind, row 3 no quantity and row 4 belongs to another set, which leaves 1, 5 and
    /// 6.
    /// </summary>
    [Fact]
    public void The_preview_lists_a_modules_rows_with_a_kind_and_a_quantity_highest_kind_first_equals_in_table_order()
    {
        var module = new RewardModuleData { RewardRandomSetId = 9, Quantity = 2 };
        RewardRandomData[] rows =
        [
            new() { Key = 1, SetId = 9, Type = RewardRandomType.Stackable, Quantity = 3 },
            new() { Key = 2, SetId = 9, Type = RewardRandomType.None, Quantity = 3 },
            new() { Key = 3, SetId = 9, Type = RewardRandomType.Point, Quantity = 0 },
            new() { Key = 4, SetId = 8, Type = RewardRandomType.Point, Quantity = 5 },
            new() { Key = 5, SetId = 9, Type = RewardRandomType.Point, Quantity = 5 },
            new() { Key = 6, SetId = 9, Type = RewardRandomType.Stackable, Quantity = 1 },
        ];

        var shown = AllianceBoxPresentRewardPreview.Shown(module, rows).Select(static r => r.Key).ToList();

        // The order is worked out from the enum, so the test does not fix which kind ranks higher.
        // OrderByDescending is stable, so rows 1 and 6, both Stackable, stay in table order.
        var byType = rows.Where(static r => r.Key is 1 or 5 or 6).OrderByDescending(static r => r.Type).Select(static r => r.Key);
        Assert.Equal(byType, shown);
    }

    /// <summary>
    /// Boxes 3 and 1 are still open, ending in 500 and 100 seconds. Boxes 4 and 2 ended 1 and 10
    /// seconds ago, so the later end puts 4 first.
    /// </summary>
    [Fact]
    public void Receivable_rows_come_before_received_and_expired_ones_each_by_the_latest_end()
    {
        _city.Managers.AllianceBoxManager.Upsert([Box(1, endsIn: 100), Box(2, endsIn: -10), Box(3, endsIn: 500), Box(4, endsIn: -1)]);
        var window = Open();

        Assert.Equal([3L, 1, 4, 2], window.Rows.Select(static row => row.AllianceBox!.Record.InstanceId));
        Assert.Equal(AllianceBoxType.Normal, window.CurrentType);
        Assert.False(window.IsActive<RectTransform>(AllianceBoxMain.AnonymousButton));
        Assert.True(window.IsActive<RectTransform>(AllianceBoxMain.AllGetButton));
    }

    [Theory]
    // the second tap, made while the row's collection is on its way
    [InlineData("the row again")]
    [InlineData("receive all")]
    [InlineData("the present")]
    public void While_a_boxs_collection_runs_no_box_button_sends_anything_more(string secondTap)
    {
        _city.Managers.AllianceBoxManager.Upsert([Box(1, endsIn: 100), Box(2, endsIn: 200)]);
        _city.Managers.AllianceBoxPresentManager.Upsert([new AllianceBoxPresentDataRecord { InstanceId = 20, AllianceInstanceId = 5, CreateTime = CityWindowsHost.Now, ExpireTime = CityWindowsHost.Now.AddHours(1) }]);
        var window = Open();
        // Box 2 ends later than box 1 and so has the first row; the expected id is read from the
        // row instead of being written out.
        var row = window.Rows[0];

        // No frame runs between this tap and the second one, so the collection cannot have
        // finished in between.
        row.Click(AllianceBoxEntry.GetButton);
        switch (secondTap)
        {
            case "the row again":
                row.Click(AllianceBoxEntry.GetButton);
                break;
            case "receive all":
                window.Click(AllianceBoxMain.AllGetButton);
                break;
            default:
                window.Click(AllianceBoxMain.PresentButton);
                break;
        }
        _city.Settle();

        // An opening started would hold the present's button until its animation ends and its own request is sent.
        Assert.True(window.Find<Button>(AllianceBoxMain.PresentButton)!.Interactable);
        // Both kinds of request are asked for together, so that a present request sent by the
        // second tap would also break the check for a single one.
        var sent = _city.Sent(nameof(Packets.AllianceBoxNormalReceive), nameof(Packets.AllianceBoxPresentReceive));
        Assert.Equal([row.AllianceBox!.Record.InstanceId], Assert.IsType<Packets.AllianceBoxNormalReceive>(Assert.Single(sent)).AllianceBoxInstanceIds!);
    }

    /// <summary>
    /// The click holds the button while the opening plays, and the request is due only after that.
    /// In between, a record arrives saying that the player has already received present 20. The
    /// window then has nothing to ask for, so it must send no request and still give the button
    /// back.
    /// </summary>
    [Fact]
    public void A_present_gone_when_the_opening_has_played_ends_as_a_failed_opening_with_the_button_back()
    {
        _city.Managers.AllianceBoxPresentManager.Upsert([new AllianceBoxPresentDataRecord { InstanceId = 20, AllianceInstanceId = 5, CreateTime = CityWindowsHost.Now, ExpireTime = CityWindowsHost.Now.AddHours(1) }]);
        var window = Open();

        window.Click(AllianceBoxMain.PresentButton);
        Assert.False(window.Find<Button>(AllianceBoxMain.PresentButton)!.Interactable);
        _city.Managers.AllianceBoxReceivePresentManager.Upsert([new AllianceBoxPresentReceiveDataRecord { InstanceId = 320, AllianceBoxPresentInstanceId = 20, UserInstanceId = Me }]);

        Assert.True(_city.Game.RunUntil(() => window.Find<Button>(AllianceBoxMain.PresentButton)!.Interactable));
        Assert.Empty(_city.Sent(nameof(Packets.AllianceBoxPresentReceive)));
    }

    /// <summary>
    /// The same button has two uses: with a present it starts the opening, without one it shows the
    /// preview.
    /// </summary>
    [Fact]
    public void Without_a_present_to_open_the_button_shows_what_a_present_gives()
    {
        var window = Open();

        window.Click(AllianceBoxMain.PresentButton);

        Assert.True(_city.Windows.IsVisible<AllianceBoxPresentRewardPreview>());
    }

    // Boxes are taken into the list one a frame: thirty boxes take thirty frames and more.
    [Fact]
    public void A_long_list_has_rows_only_in_view_in_its_order_and_a_deleted_box_leaves_it()
    {
        // Odd boxes end in 1000 - i seconds and even ones ended i seconds ago. Box 1 therefore has
        // the latest end among the open ones and box 2 among the expired, so both groups run by
        // rising id.
        _city.Managers.AllianceBoxManager.Upsert([.. Enumerable.Range(1, 30).Select(static i => Box(i, endsIn: i % 2 == 0 ? -i : 1000 - i))]);
        var window = Open();
        _city.Step(40);

        // The odd ids come first, then the even ones: 1, 3, ... 29, 2, 4, ... 30.
        long[] sorted = [.. Enumerable.Range(1, 30).Where(static i => i % 2 == 1).Concat(Enumerable.Range(1, 30).Where(static i => i % 2 == 0)).Select(static i => (long)i)];
        Assert.Equal(sorted, window.Listed.Select(static box => box.Record.InstanceId));
        // Listed holds the 30 boxes, while Rows holds only the few in view, which must match the
        // start of the list.
        Assert.InRange(window.Rows.Count, 1, 8);
        Assert.Equal(sorted.Take(window.Rows.Count), window.Rows.Select(static row => row.AllianceBox!.Record.InstanceId));

        // The record keeps the id and end of box 3, 1000 - 3 = 997, so Deleted is the only change.
        var gone = Box(3, endsIn: 997);
        gone.Deleted = true;
        _city.Managers.AllianceBoxManager.Upsert([gone]);
        // Open published the first records, but this one comes while the window is already open
        // and needs its own Publish.
        _city.Publish();
        _city.Step(40);

        Assert.Equal(sorted.Where(static id => id != 3), window.Listed.Select(static box => box.Record.InstanceId));
        Assert.Equal(sorted.Where(static id => id != 3).Take(window.Rows.Count), window.Rows.Select(static row => row.AllianceBox!.Record.InstanceId));
    }

    /// <summary>
    /// Publishes first, so a test upserts its records before calling this. The 12 frames suit a
    /// handful of boxes; a long list needs more steps afterwards.
    /// </summary>
    private AllianceBoxMain Open()
    {
        _city.Publish();
        var window = _city.Windows.Open<AllianceBoxMain>()!;
        _city.Step(12);
        return window;
    }

    /// <summary>
    /// The end is counted in seconds from the host's Now, so a negative value makes a box that has
    /// already expired.
    /// </summary>
    private static AllianceBoxDataRecord Box(long id, double endsIn) =>
        new() { InstanceId = id, DataKey = 700001, AllianceInstanceId = 5, AllianceBoxType = AllianceBoxType.Normal, CreateTime = CityWindowsHost.Now, EndTime = CityWindowsHost.Now.AddSeconds(endsIn) };

    /// <summary>
    /// Takes the quantities held before and after, not the gain: 5 and 15 stand for 10 received.
    /// </summary>
    private static RewardResultManipulator Result(long key, long before, long after) =>
        new(new RewardResult { DataKey = key, PreviousQuantity = before, Quantity = after, Type = RewardResultType.Stackable });
}
