/*
 * Checks two alliance popups on a BlocksHost: which rows the level list shows and highlights, and
 * when the notice editor offers its OK button. Each test first prepares its data, with Levels
 * filling the level table and Join storing the alliance, its leader and his membership. Only then
 * does it open the popup and step two frames before reading the controls.
 */
using Engine.UI;
using Engine.UI.Controls;
using Varnis.Client.Tests.Support;
using Varnis.Client.Tests.UI.Blocks;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;

namespace Varnis.Client.Tests.Features.Alliance.Windows;

/// <summary>The level table and the notice editor of the local player (1001) in alliance 50.</summary>
public sealed class AllianceLevelAndNoticePopupTests : IDisposable
{
    private const long Me = 1001;
    private const long MyAlliance = 50;

    private readonly BlocksHost _host = new();

    public AllianceLevelAndNoticePopupTests() => _host.Items.SignIn();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// With level 12 and 12 table rows the ninth row is highlighted and labelled "9+". With level 1
    /// and 4 table rows four rows show, the last labelled "4".
    /// </summary>
    [Theory]
    [InlineData(3, 12, 3)]
    [InlineData(12, 12, 9)]
    [InlineData(9, 12, 9)]
    [InlineData(1, 4, 1)]
    public void The_alliance_level_highlights_its_row_and_any_level_from_9_the_9_plus_row_and_rows_beyond_the_table_hide(int level, int tableRows, int highlighted)
    {
        Levels(tableRows);
        Join(a => a.Level = level);

        var popup = _host.Registry.Open<AllianceLevelListPopup>()!;
        _host.Step(2);

        var rows = popup.Rows;
        // The popup holds the same number of rows whatever the table's size; those without a table
        // row are inactive, not missing.
        Assert.Equal(AllianceLevelListEntity.LastLevel, rows.Count);
        var shown = rows.Where(static r => r.SceneObject.ActiveSelf).ToList();
        Assert.Equal(Math.Min(tableRows, rows.Count), shown.Count);
        Assert.Equal([highlighted], shown.Where(r => r.IsActive<Image>(AllianceLevelListEntity.HighlightImage)).Select(static r => r.Level));
        Assert.Equal(tableRows >= 9 ? "9+" : tableRows.ToString(System.Globalization.CultureInfo.InvariantCulture), shown[^1].Find<TextLabel>(AllianceLevelListEntity.LevelText)!.Text);
        // The third row is level 3, and Levels gives it 20 + 5 * 2 = 30 members. Each case has at
        // least four table rows, so index 2 exists.
        Assert.Equal("30", shown[2].Find<TextLabel>(AllianceLevelListEntity.MemberText)!.Text);
    }

    [Fact]
    public void The_notice_editor_offers_ok_only_while_the_text_differs_from_the_stored_notice_and_counts_its_length()
    {
        Join(a => a.Notice = "Rally at dawn");
        var popup = _host.Registry.Open<AllianceNoticePopup>()!;
        _host.Step(2);
        var input = popup.Find<InputField>(AllianceNoticePopup.Input)!;
        Assert.Equal("Rally at dawn", input.Text);
        Assert.False(popup.IsActive<RectTransform>(AllianceNoticePopup.OkButton));

        input.Text = "Rally at noon!";
        Assert.True(popup.IsActive<RectTransform>(AllianceNoticePopup.OkButton));
        Assert.False(popup.IsActive<RectTransform>(AllianceNoticePopup.DisabledOkButton));
        // "Rally at noon!" has 14 characters, spaces and the exclamation mark included.
        Assert.Equal("(14/300)", popup.Find<TextLabel>(AllianceNoticePopup.LimitText)!.Text);

        input.Text = "Rally at dawn";
        Assert.False(popup.IsActive<RectTransform>(AllianceNoticePopup.OkButton));
        Assert.True(popup.IsActive<RectTransform>(AllianceNoticePopup.DisabledOkButton));

        input.Text = "Go";
        popup.Find<Button>(AllianceNoticePopup.OkButton)!.OnClick.Invoke();
        // The popup hands its result back through these two properties, so both the new text and
        // the confirmation are checked.
        Assert.Equal(("Go", true), (popup.Notice, popup.Confirmed));
    }

    private void Levels(int count) =>
        TableRows.Import(_host.Tables.AllianceLevelData, [.. Enumerable.Range(1, count).Select(static l =>
            TableRows.Row<AllianceLevelData>(l, $"<Level>{l}</Level><BaseMemberCount>{20 + (5 * (l - 1))}</BaseMemberCount>"))]);

    private void Join(Action<AllianceDataRecord> with)
    {
        var record = new AllianceDataRecord { AllianceInstanceId = MyAlliance, LeaderUserInstanceId = Me };
        // The caller's change is applied before the record is stored, so the manager receives the
        // finished level or notice. Shout follows once all three records are in.
        with(record);
        var managers = _host.Items.Managers;
        managers.UserManager.Upsert([new UserDataRecord { InstanceId = Me, AllianceInstanceId = MyAlliance }]);
        managers.AllianceManager.Upsert([record]);
        managers.AllianceMemberManager.Upsert([new AllianceMemberDataRecord { InstanceId = 40, UserInstanceId = Me, AllianceInstanceId = MyAlliance, AllianceMemberGrade = AllianceMemberGrade.R5 }]);
        managers.Shout();
    }
}
