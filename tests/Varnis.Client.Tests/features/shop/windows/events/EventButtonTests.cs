/*
 * Shows the event button in the HUD with festivals the tests define, and checks its banners, their
 * paging, its icons and the red dot. Festivals writes the table rows and running records; Open
 * must come after it, because it publishes those records and then opens the window. Time passes
 * through Wait alone, so the paging tests add up the seconds they step, including the 0.1 s spent
 * in Open.
 */
using System.Globalization;
using Varnis.Client.Tests.Features.Shop.Festivals;
using Varnis.Client.Tests.Support;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Shop.Windows.Events;

/// <summary>
/// Running point festivals 31 to 38 (all of kind row 131, 04-20 to 05-20) of categories and priorities as each
/// case sets them, seen in the HUD on Friday 2026-05-01 12:00 UTC.
/// </summary>
public sealed class EventButtonTests : IDisposable
{
    private readonly FestivalHost _host = new(windows: true);

    public EventButtonTests()
    {
        TableRows.Import(
            _host.Items.Tables.PointFestival,
            TableRows.Row<PointFestivalData>(131, "<BeginTime>2026-04-20T00:00:00Z</BeginTime><EndTime>2026-05-20T00:00:00Z</EndTime>"));
        // The selection is static and would otherwise carry over from an earlier test.
        UiParameterContainer.SelectedFestival = null;
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EightFestivals_GiveSixBanners_ByCategoryThenPriority_WithABarEach()
    {
        // Keys follow the argument order from 31, so the first Holiday entry is 31 and the last is
        // 38.
        Festivals(
            (FestivalCategoryType.Holiday, 1),
            (FestivalCategoryType.Hot, 3),
            (FestivalCategoryType.Special, 1),
            (FestivalCategoryType.Hot, 1),
            (FestivalCategoryType.Holiday, 0),
            (FestivalCategoryType.Special, 2),
            (FestivalCategoryType.Hot, 2),
            (FestivalCategoryType.Holiday, 2));

        var button = Open();

        // Hot comes first with 34, 37 and 32 for priorities 1, 2 and 3, then Special with 33 and
        // 36, then Holiday, where 35 has priority 0 and takes the sixth place. Keys 31 and 38 are
        // left out.
        Assert.Equal([34L, 37, 32, 33, 36, 35], button.Banners.Select(static b => b.Festival!.Data!.Key));
        // There are seven page bars and six banners, so the last bar stays hidden.
        Assert.Equal([true, true, true, true, true, true, false], Enumerable.Range(0, EventButton.MaxPages).Select(page => button.Find(EventButton.PageBar(page))!.ActiveSelf));
        Assert.True(button.Find(EventButton.BannerRoot)!.ActiveSelf);
    }

    [Fact]
    public void WithoutFestivals_TheBannerCornerHides()
    {
        Assert.False(Open().Find(EventButton.BannerRoot)!.ActiveSelf);
    }

    [Fact]
    public void ThreeBanners_TurnEveryFourSeconds_AndAPageChosenByHandGetsItsFullTime()
    {
        Festivals((FestivalCategoryType.Hot, 1), (FestivalCategoryType.Hot, 2), (FestivalCategoryType.Hot, 3));
        var button = Open();
        var pages = new List<int> { button.CurrentPage };

        // The opening's own step counts towards the first page's time.
        for (var turn = 0; turn < 3; turn++)
        {
            // The page is read shortly before and shortly after the four seconds are up, so a turn
            // that comes too early fails as well as one that comes too late.
            Wait(turn == 0 ? 3.8f : 3.9f);
            Assert.Equal(pages[^1], button.CurrentPage);
            Wait(0.2f);
            pages.Add(button.CurrentPage);
        }

        // After the third banner the pages start again from the first.
        Assert.Equal([0, 1, 2, 0], pages);
        Assert.Equal([true, false, false], button.Banners.Select(static b => b.SceneObject.ActiveSelf));

        // Two seconds of the page's time are already spent when the bar is clicked. Without a
        // fresh start the page would turn about two seconds later, and the check after 3.9 s would
        // fail.
        Wait(2f);
        button.Click(EventButton.PageBar(2));
        Wait(3.9f);
        Assert.Equal(2, button.CurrentPage);
        Assert.True(button.Find(EventButton.PageMark(2))!.ActiveSelf);
        Wait(0.2f);
        Assert.Equal(0, button.CurrentPage);
    }

    [Fact]
    public void ABanner_OpensTheCalendarOnItsFestival_WithTheFestivalsWindow()
    {
        Festivals((FestivalCategoryType.Hot, 1));
        var button = Open();

        button.Banners[0].Click(EventButtonBannerEntry.BackgroundButton);
        Wait(0.1f);

        var calendar = UiSystem.Instance!.All.OfType<FestivalCalendarWindow>().Single(static w => w.IsOpen);
        // The calendar window opens on the festival's side, not on its calendar page.
        Assert.False(calendar.CalenderSelected);
        Assert.Equal(31, UiParameterContainer.Festival!.Data!.Key);
        Assert.True(UiSystem.Instance.IsVisible<PointFestivalPopup>());
    }

    [Fact]
    public void TheDayShopDot_GoesOnceTodaysFreeBoxIsTaken()
    {
        var button = Open();
        var dayShop = button.Icons.OfType<EventIconDayshopEntry>().Single();
        // The dot is read after more than a second of stepping, both before and after the free box
        // is taken.
        Wait(1.1f);
        Assert.True(dayShop.Find(EventIconDayshopEntry.RedDot)!.ActiveSelf);

        _host.Managers.RewardFlagManager.Upsert([new RewardFlagDataRecord { InstanceId = 5, UserInstanceId = FestivalHost.Me, RewardTag = "DayShopDailyFreeReward", Flag = true, CreateTime = TimeHelper.UtcNow }]);
        _host.Publish();
        Wait(1.1f);

        // The icon is looked up again after the records were published, so the check doesn't rely
        // on the earlier entry still being in the list.
        Assert.False(button.Icons.OfType<EventIconDayshopEntry>().Single().Find(EventIconDayshopEntry.RedDot)!.ActiveSelf);
    }

    /// <summary>
    /// Position decides the key: festival i gets row 31 + i and the record number 931 + i. Each row
    /// points at kind row 131, which the constructor imported with the dates that make it run.
    /// </summary>
    private void Festivals(params (FestivalCategoryType Category, long Priority)[] festivals)
    {
        TableRows.Import(
            _host.Items.Tables.Festival,
            [.. festivals.Select(static (f, i) => TableRows.Row<FestivalData>(
                31 + i,
                $"<Category>{f.Category}</Category><FestivalType>PointFestival</FestivalType><FestivalTypeDataKeys><long>131</long></FestivalTypeDataKeys><SortPriority>{f.Priority.ToString(CultureInfo.InvariantCulture)}</SortPriority>"))]);
        for (var i = 0; i < festivals.Length; i++)
        {
            _host.Festival(31 + i, 931 + i);
        }
    }

    // Every icon the HUD shows at once (the developer build's own among them) keeps its size and its caption a legible one.
    [Fact]
    public void EveryIcon_KeepsItsSize_AndItsCaptionIsShownWholeAtALegibleSize()
    {
        // The captions need real words, since blank labels are passed over below.
        _host.Items.WithTexts(
            ("$str_ui_dev_test_icon", "Test"),
            ("$str_ui_event_icon_starter", "Starter"),
            ("$str_ui_event_icon_account", "Link account"),
            ("$str_ui_event_icon_building", "Builder pack"),
            ("$str_ui_event_icon_dayshop", "Day shop"),
            ("$str_ui_event_icon_iris", "Special pack"));
        var button = Open();

        var icons = button.Find(EventButton.Buttons)!.Children.Where(static c => c.ActiveSelf).ToList();
        // With few icons or none the loop below would prove little, so at least five must be
        // showing.
        Assert.True(icons.Count > 4, $"{icons.Count} icons, fewer than a row holds");
        foreach (var icon in icons)
        {
            var size = icon.GetComponent<Engine.UI.RectTransform>()!.Size;
            // An overfull row would squeeze its icons; half a unit is allowed for rounding.
            Assert.True(size.X >= EventButtonTemplates.IconSize - 0.5f && size.Y >= EventButtonTemplates.IconSize - 0.5f, $"{icon.Name} squeezed to {size}");
            foreach (var label in icon.GetComponentsInChildren<Engine.UI.TextLabel>().Where(static l => !string.IsNullOrWhiteSpace(l.Text)))
            {
                var layout = label.GetLayout();
                // A caption can fail in two ways: shrunk below size 11, or laid out wider than its
                // own label.
                Assert.True(layout.FontSize >= 11f && layout.Width <= label.RectTransform.Size.X + 0.5f, $"{icon.Name}: \"{label.Text}\" at {layout.FontSize}, {layout.Width} wide in {label.RectTransform.Size.X}");
            }
        }
    }

    /// <summary>
    /// Publishing comes first so that the button finds the records on opening; the short wait then
    /// lets it build its banners and icons.
    /// </summary>
    private EventButton Open()
    {
        _host.Publish();
        var button = UiSystem.Instance!.Open<EventButton>()!;
        Wait(0.1f);
        return button;
    }

    private void Wait(float seconds) => _host.StepSeconds(seconds);
}
