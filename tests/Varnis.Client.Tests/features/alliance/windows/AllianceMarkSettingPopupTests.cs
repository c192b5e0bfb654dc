/*
 * Tests the mark a player edits before saving, ImitatedAllianceMark, alone and inside the mark
 * setting popup. The constructor loads the four sample tables from which random picks and popup
 * rows are taken. The popup shares its mark through the static UiParameterContainer, so a test
 * puts a mark there before calling Open and reads choices back from the same place.
 */
using Core;
using Varnis.Client.Tests.UI.BuildingWindows;
using Varnis.Client.UI;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The unsaved mark and the mark setting popup over the sample mark tables: one banner and emblem, four colours of each.</summary>
public sealed class AllianceMarkSettingPopupTests : IDisposable
{
    private readonly CityWindowsHost _city = new();

    public AllianceMarkSettingPopupTests()
    {
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceMarkBanner, "AllianceMark/AllianceMarkBannerList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceMarkBannerColor, "AllianceMark/AllianceMarkBannerColorList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceMarkEmblem, "AllianceMark/AllianceMarkEmblemList.xml");
        CityWindowsHost.Sample(CityWindowsHost.Tables.AllianceMarkEmblemColor, "AllianceMark/AllianceMarkEmblemColorList.xml");
    }

    public void Dispose() => _city.Dispose();

    [Fact]
    public void Every_key_assignment_is_announced_and_a_clone_is_a_separate_mark()
    {
        // The arguments are banner, banner colour, emblem and emblem colour, in that order.
        var mark = ImitatedAllianceMark.CreateFrom(1, 2, 1, 3);
        var told = 0;
        mark.OnDataKeyChanged += () => told++;

        mark.BannerColorDataKey = 2;
        var clone = mark.Clone();
        clone.EmblemColorDataKey = 4;

        // One assignment was made on the mark, so one call is counted. The later change to the
        // clone does not reach the listener of the mark it came from.
        Assert.Equal(1, told);
        Assert.NotEqual(mark.Record.InstanceId, clone.Record.InstanceId);
        // Unsaved marks carry negative ids, and the clone gets one of its own.
        Assert.True(clone.Record.InstanceId < 0);
        Assert.Equal((3L, 4L), (mark.EmblemColorDataKey, clone.EmblemColorDataKey));
    }

    [Fact]
    public void A_random_pick_takes_each_part_from_its_table_and_is_announced_once()
    {
        using var seeded = MyRandom.Seed(7);
        // Key 9 is in none of the ranges checked below, so a part left undrawn would be noticed.
        // The seed makes the draw repeatable.
        var mark = ImitatedAllianceMark.CreateFrom(9, 9, 9, 9);
        var told = 0;
        mark.OnDataKeyChanged += () => told++;

        mark.AllRandom();

        // AllRandom replaces several keys but raises the event once, unlike single assignments,
        // which raise it each time.
        Assert.Equal(1, told);
        Assert.Equal(1, mark.BannerDataKey);
        Assert.InRange(mark.BannerColorDataKey, 1, 4);
        Assert.InRange(mark.EmblemColorDataKey, 1, 4);
    }

    [Fact]
    public void A_mark_made_from_another_takes_the_keys_of_its_rows_and_0_where_a_key_has_none()
    {
        // The sample emblem table has no row 77, so that key becomes 0 while the other three are
        // kept.
        var held = new AllianceMark(new AllianceMarkDataRecord { AllianceInstanceId = 5, BannerDataKey = 1, BannerColorDataKey = 3, EmblemDataKey = 77, EmblemColorDataKey = 2 }, null);

        var mark = ImitatedAllianceMark.CreateFrom(held);

        Assert.Equal((1L, 3L, 0L, 2L), (mark.BannerDataKey, mark.BannerColorDataKey, mark.EmblemDataKey, mark.EmblemColorDataKey));
    }

    [Fact]
    public void The_popup_selects_the_rows_of_the_marks_keys_writes_a_chosen_row_and_keeps_its_rows_when_reopened()
    {
        UiParameterContainer.ImitatedAllianceMark = ImitatedAllianceMark.CreateFrom(1, 3, 1, 1);
        var popup = Open();

        var colours = popup.List.GetAllEntries<BannerColorSlot>(AllianceMarkSettingPopup.BannerColorList);
        Assert.Equal([1L, 2, 3, 4], colours.Select(static row => row.Key));
        // Banner colour 3 is the third row, at index 2.
        Assert.True(colours[2].Selected);

        colours[1].Select = true;
        // Choosing a row writes to the shared mark at once, while Confirmed stays false until the
        // player accepts.
        Assert.Equal(2, UiParameterContainer.ImitatedAllianceMark.BannerColorDataKey);
        Assert.False(popup.Confirmed);

        popup.Close();
        UiParameterContainer.ImitatedAllianceMark = ImitatedAllianceMark.CreateFrom(1, 4, 1, 1);
        popup = Open();
        var again = popup.List.GetAllEntries<BannerColorSlot>(AllianceMarkSettingPopup.BannerColorList);
        // Four rows and not eight: opening again must not add the colours a second time. The
        // selection follows the new mark, whose banner colour is 4.
        Assert.Equal(4, again.Count);
        Assert.True(again[3].Selected);
    }

    [Fact]
    public void Random_on_the_first_page_then_next_selects_the_emblem_rows_of_the_drawn_keys()
    {
        using var seeded = MyRandom.Seed(3);
        UiParameterContainer.ImitatedAllianceMark = ImitatedAllianceMark.CreateFrom(1, 1, 1, 1);
        var popup = Open();

        popup.Click(AllianceMarkSettingPopup.RandomButton);
        popup.Click(AllianceMarkSettingPopup.NextButton);

        // The drawn key is read from the shared mark instead of being written down as a number.
        // Comparing it with the list of selected rows also demands that exactly one row is
        // selected.
        var drawn = UiParameterContainer.ImitatedAllianceMark.EmblemColorDataKey;
        var rows = popup.List.GetAllEntries<EmblemColorSlot>(AllianceMarkSettingPopup.EmblemColorList);
        Assert.Equal([drawn], rows.Where(static row => row.Selected).Select(static row => row.Key));
        Assert.True(popup.IsActive<Engine.UI.RectTransform>(AllianceMarkSettingPopup.OkButton));
        // The emblem page is the last one, so OK takes the place of Next.
        Assert.False(popup.IsActive<Engine.UI.RectTransform>(AllianceMarkSettingPopup.NextButton));
    }

    private AllianceMarkSettingPopup Open()
    {
        var popup = _city.Windows.Open<AllianceMarkSettingPopup>()!;
        _city.Step(2);
        return popup;
    }
}
