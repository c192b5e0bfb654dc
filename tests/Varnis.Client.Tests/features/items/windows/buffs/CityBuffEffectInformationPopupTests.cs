/*
 * Drives the city buff window in a simulated client and checks its two tabs: items that give
 * buffs, and buffs now running. The constructor imports item, buff and page rows and signs in a
 * player with a lord, because the running buffs in these tests attach to that lord. Tests add
 * buffs with RunBuff, open the window with Open, and step frames or advance the clock before
 * reading labels and rows. Time comes from the host's clock, so countdowns and endings can be
 * checked without waiting.
 */
using Engine.UI;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.UI.Buffs;

public sealed class CityBuffEffectInformationPopupTests : IDisposable
{
    /// <summary>
    /// Item row keys for the cases of the item list: owned, for sale and shown by default, for sale
    /// but not shown by default, and shown by default but not for sale.
    /// </summary>
    private const long WarBanner = 100;
    private const long GreatBanner = 101;
    private const long HiddenBanner = 102;
    private const long ShopOnlyBanner = 103;
    /// <summary>
    /// Buff row keys, given to items through Value1. The two buffs have different timer groups, so
    /// they can run side by side.
    /// </summary>
    private const long WarBuff = 920001;
    private const long CurseBuff = 920002;
    private const long LordId = 4001;

    // The host's clock moves on with every frame: half a second keeps the whole seconds shown stable.
    private static readonly TimeSpan FrameMargin = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// Pinned because the expected texts are compared literally; it is created before the host and
    /// closed after it.
    /// </summary>
    private readonly CultureScope _culture = new("en-US");
    private readonly BlocksHost _host = new(
        ("$str_banner", "Banner"),
        ("$str_buff_war", "War cry"),
        ("$str_buff_curse", "Curse"),
        ("$str_common_entity_kingdom", "Kingdom"),
        HostileText.TextRecord);

    public CityBuffEffectInformationPopupTests()
    {
        // The four banners give the same buff, so what sets them apart in the list is quantity,
        // gold sale and page settings only.
        Import(_host.Tables.Stackable,
            Row<StackableData>(("Key", WarBanner), ("Type", "Buff"), ("DisplayName", "$str_banner"), ("Value1", WarBuff), ("Value2", 120)),
            Row<StackableData>(("Key", GreatBanner), ("Type", "Buff"), ("DisplayName", "$str_banner"), ("Value1", WarBuff), ("Value2", 240), ("IsPurchaseByGold", "true"), ("PurchaseGold", 300)),
            Row<StackableData>(("Key", HiddenBanner), ("Type", "Buff"), ("Value1", WarBuff), ("IsPurchaseByGold", "true")),
            Row<StackableData>(("Key", ShopOnlyBanner), ("Type", "Buff"), ("Value1", WarBuff)));
        // CurseBuff leaves PositiveEffectType unset, which puts it in the negative list.
        Import(_host.Tables.Buff,
            Row<BuffData>(("Key", WarBuff), ("AttachTarget", "Lord"), ("TimerGroupId", 7), ("PositiveEffectType", "true"), ("DisplayName", "$str_buff_war")),
            Row<BuffData>(("Key", CurseBuff), ("AttachTarget", "Lord"), ("TimerGroupId", 8), ("DisplayName", "$str_buff_curse")));
        // Lower SortPriority comes first. The two banners that must stay hidden have the lowest
        // numbers, so they would head the list if they were let in by mistake.
        Import(_host.Tables.BuffUiPage,
            Row<BuffUiPageData>(("Key", 1), ("StackableKey", WarBanner), ("SortPriority", 20)),
            Row<BuffUiPageData>(("Key", 2), ("StackableKey", GreatBanner), ("SortPriority", 10), ("DefaultShow", "true")),
            Row<BuffUiPageData>(("Key", 3), ("StackableKey", HiddenBanner), ("SortPriority", 5)),
            Row<BuffUiPageData>(("Key", 4), ("StackableKey", ShopOnlyBanner), ("SortPriority", 1), ("DefaultShow", "true")));
        _host.Items.SignIn();
        // RunBuff attaches buffs to this lord, and the lord's owner is the signed-in player;
        // without the link the window would have no buffs of its own to list.
        _host.Items.Managers.LordManager.Upsert([new LordDataRecord { InstanceId = LordId, UserInstanceId = Me }]);
        // Only WarBanner is really owned. The others have records with quantity 0, which must not
        // count as owning the item.
        _host.Items.Managers.StackableManager.Upsert([Item(5000, WarBanner, 2), Item(5001, GreatBanner, 0), Item(5002, HiddenBanner, 0), Item(5003, ShopOnlyBanner, 0)]);
    }

    public void Dispose()
    {
        _host.Dispose();
        _culture.Dispose();
    }

    /// <summary>
    /// Opens the window and runs two frames, so that its rows are filled before a test reads them.
    /// </summary>
    private CityBuffEffectInformationPopup Open()
    {
        var window = _host.Registry.Open<CityBuffEffectInformationPopup>()!;
        _host.Step(2);
        return window;
    }

    /// <summary>
    /// A removed row can still be listed while its destruction is pending, so such rows are left
    /// out to count only what remains.
    /// </summary>
    private static List<T> Rows<T>(CityBuffEffectInformationPopup window, string list)
        where T : SubUiBehaviour =>
        [.. window.List.GetAllEntries<T>(list).Where(static row => !row.SceneObject.IsDestroyRequested)];

    /// <summary>
    /// Places a buff on the player's lord, described by the time already passed and the time left.
    /// The margin is added to the end only: 90 minutes left becomes 90:00.5, which still reads
    /// "01:30:00" after a few frames.
    /// </summary>
    private void RunBuff(long instanceId, long key, TimeSpan passed, TimeSpan left)
    {
        var now = TimeHelper.UtcNow;
        _host.Items.Managers.BuffManager.Upsert([new BuffDataRecord { InstanceId = instanceId, DataKey = key, AttachTargetInstanceId = LordId, BeginTime = now - passed, EndTime = now + left + FrameMargin }]);
    }

    [Fact]
    public void Opening_shows_the_item_tab_with_owned_items_and_default_shown_gold_items_by_priority()
    {
        var window = Open();

        var rows = Rows<BuffItemListEntry>(window, CityBuffEffectInformationPopup.ItemList);
        // GreatBanner (priority 10) stands before WarBanner (20). HiddenBanner lacks DefaultShow
        // and ShopOnlyBanner lacks the gold sale, so neither gets in with quantity 0.
        Assert.Equal([GreatBanner, WarBanner], rows.Select(static row => row.Stackable!.DataKey));
        Assert.True(window.IsActive<object>(CityBuffEffectInformationPopup.ItemList));
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.NegativeList));
        // The unowned item offers its price and a buy button, the owned one a use button, and the
        // two buttons exclude each other.
        Assert.True(rows[0].IsActive<object>(BuffItemListEntry.BuyButton));
        Assert.False(rows[0].IsActive<object>(BuffItemListEntry.UseButton));
        Assert.Equal("300", rows[0].Find<TextLabel>(BuffItemListEntry.PriceText)!.Text);
        Assert.True(rows[1].IsActive<object>(BuffItemListEntry.UseButton));
        Assert.False(rows[1].IsActive<object>(BuffItemListEntry.BuyButton));
    }

    [Fact]
    public void An_item_no_longer_showable_loses_its_row_at_the_next_redraw()
    {
        var window = Open();

        // WarBanner is neither for sale nor shown by default, so losing its quantity removes its
        // only reason to be listed. Shout announces the change, and the frames after it let the
        // window redraw.
        _host.Items.Managers.StackableManager.Upsert([Item(5000, WarBanner, 0)]);
        _host.Items.Managers.StackableManager.Shout();
        _host.Step(2);

        Assert.Equal([GreatBanner], Rows<BuffItemListEntry>(window, CityBuffEffectInformationPopup.ItemList).Select(static row => row.Stackable!.DataKey));
    }

    [Fact]
    public void The_buff_tab_without_effects_shows_only_the_no_buff_notice()
    {
        var window = Open();

        // No buff has been started here, so both lists are hidden along with their headings and
        // just the notice remains.
        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        _host.Step();

        Assert.True(window.IsActive<object>(CityBuffEffectInformationPopup.NoBuff));
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.ItemList));
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.NegativeList));
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.PositiveList));
    }

    /// <summary>The two tabs' areas overlap: the hidden tab's area must not cover the shown one or take its clicks.</summary>
    [Theory]
    [InlineData(CityBuffEffectInformationPopup.BuffTab, false)]
    [InlineData(CityBuffEffectInformationPopup.ItemTab, true)]
    public void Only_the_chosen_tabs_area_is_shown(string tab, bool itemArea)
    {
        var window = Open();
        // Going to the buff tab first makes the ItemTab case a real return to a tab that had been
        // hidden, while the BuffTab case repeats the choice and must change nothing.
        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        _host.Step();

        window.SetToggle(tab, true);
        _host.Step();

        Assert.Equal((itemArea, !itemArea), (window.IsActive<object>(CityBuffEffectInformationPopup.ItemListArea), window.IsActive<object>(CityBuffEffectInformationPopup.BuffListArea)));
    }

    [Fact]
    public void The_buff_tab_lists_negative_and_positive_buffs_apart_and_drops_a_row_when_its_buff_ends()
    {
        RunBuff(1, WarBuff, TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(90));
        // Ten seconds plus the half-second margin: the clock step of 12 seconds below ends this
        // buff and leaves the 90-minute one running.
        RunBuff(2, CurseBuff, TimeSpan.FromMinutes(1), TimeSpan.FromSeconds(10));
        var window = Open();
        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        _host.Step();

        var positive = Assert.Single(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.PositiveList));
        Assert.StartsWith("War cry - ", positive.Find<TextLabel>(BuffListEntry.TitleText)!.Text, StringComparison.Ordinal);
        Assert.Equal(2, Assert.Single(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.NegativeList)).Buff!.Record.InstanceId);
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.NoBuff));

        _host.Items.Model.Advance(TimeSpan.FromSeconds(12));
        _host.Step(3);

        Assert.Empty(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.NegativeList));
        // Once its last row is gone the list itself is hidden as well.
        Assert.False(window.IsActive<object>(CityBuffEffectInformationPopup.NegativeList));
        Assert.Equal(1, Assert.Single(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.PositiveList)).Buff!.Record.InstanceId);
    }

    [Theory]
    [MemberData(nameof(HostileText.Names), MemberType = typeof(HostileText))]
    public void A_lords_buff_row_names_the_lord_as_written(string nickName)
    {
        // The row's title is the buff's name, " - " and the nickname of the lord's owner, so the
        // name is set on the user record and not on the lord.
        _host.Items.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, NickName = nickName }]);
        RunBuff(1, WarBuff, TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(90));
        var window = Open();
        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        _host.Step();

        var row = Assert.Single(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.PositiveList));
        HostileText.ShownAsWritten("War cry - " + nickName, nickName, row.Find<TextLabel>(BuffListEntry.TitleText)!.Text);
    }

    /// <summary>
    /// The fill is time passed over total time: 30 of 120 minutes is 0.25, and 7141 of 7200 seconds
    /// is 0.9918. The margin shifts it by less than the tolerance of 0.001. Hours appear in the
    /// text only from one hour, days only from one day.
    /// </summary>
    [Theory]
    [InlineData(30 * 60, 90 * 60, "01:30:00", 0.25f)]
    [InlineData(120 * 60 - 59, 59, "00:59", 0.9918f)]
    [InlineData(1, 3 * 24 * 3600 - 1, "02d 23:59:59", 0f)]
    public void A_buff_row_shows_the_time_left_and_the_part_passed(int passedSeconds, int leftSeconds, string text, float fill)
    {
        RunBuff(1, WarBuff, TimeSpan.FromSeconds(passedSeconds), TimeSpan.FromSeconds(leftSeconds));
        var window = Open();
        window.SetToggle(CityBuffEffectInformationPopup.BuffTab, true);
        _host.Step();

        var row = Assert.Single(Rows<BuffListEntry>(window, CityBuffEffectInformationPopup.PositiveList));
        Assert.Equal(text, row.Find<TextLabel>(EffectCountdown.RemainedTimeText)!.Text);
        Assert.Equal(fill, row.Find<Image>(EffectCountdown.RemainTimeSlider)!.FillAmount, 0.001f);
    }

    [Fact]
    public void An_item_row_counts_down_its_running_buff()
    {
        RunBuff(1, WarBuff, TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(90));
        var window = Open();

        var row = Rows<BuffItemListEntry>(window, CityBuffEffectInformationPopup.ItemList).Single(static r => r.Stackable!.DataKey == WarBanner);
        Assert.True(row.IsActive<object>(BuffItemListEntry.CountdownContainer));
        Assert.Equal("01:30:00", row.Find<TextLabel>(EffectCountdown.RemainedTimeText)!.Text);

        // Of the 90:00.5 set by RunBuff, 89:01 pass, which leaves 59.5 seconds and reads "00:59"
        // without hours.
        _host.Items.Model.Advance(TimeSpan.FromMinutes(89) + TimeSpan.FromSeconds(1));
        _host.Step();
        Assert.Equal("00:59", row.Find<TextLabel>(EffectCountdown.RemainedTimeText)!.Text);
    }

    [Fact]
    public void Using_a_buff_item_while_its_group_runs_asks_first_with_the_item()
    {
        // The running buff shares timer group 7 with the buff the banner gives, which is why the
        // click asks before using the item.
        RunBuff(1, WarBuff, TimeSpan.FromMinutes(30), TimeSpan.FromMinutes(90));
        var window = Open();
        var row = Rows<BuffItemListEntry>(window, CityBuffEffectInformationPopup.ItemList).Single(static r => r.Stackable!.DataKey == WarBanner);

        row.Click(BuffItemListEntry.UseButton);
        _host.Step(2);

        Assert.True(_host.Registry.IsVisible<EffectReplaceNoticePopup>());
        // The notice receives its item through this static holder, so the row has to put its own
        // item there.
        Assert.Same(row.Stackable, UiParameterContainer.Item);
    }
}
