/*
 * Tests three popups around a lord talent: the one that raises it, the table of its levels and the
 * list of its unmastered requisites. The constructor loads four talents into a host with windows
 * and gives the user one active talent page. A test stores points with Points, then calls Open,
 * which hands the talent to the popup through the static UiParameterContainer. It reads the result
 * through Text, Shown and Buttons. Points comes before Open, because the checks expect a popup
 * drawn from points already held.
 */
using Engine.Graphics;
using Engine.Objects;
using Engine.UI;
using Varnis.Client.UI;
using Varnis.Data;
using Varnis.Shared.DataRecords;
using static Varnis.Client.Tests.Features.Items.ItemsHost;

namespace Varnis.Client.Tests.Features.Lord.Windows;

public sealed class LordTalentPopupsTests : IDisposable
{
    private const long Page = 61;
    private const long Raised = 1;
    private const long Filler = 2;
    private const long Plain = 3;
    private const long Both = 4;

    /// <summary>
    /// These are the values expected from the constructor's colour rows, #FF0000 for lacked and
    /// #FFFFFF for text_basic; a change to a row there needs the same change here.
    /// </summary>
    private static readonly Color Lacked = new(1f, 0f, 0f, 1f);
    private static readonly Color Basic = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so tables and points stored by
    /// one case do not reach the next through this host.
    /// </summary>
    private readonly LordHost _host = new(windows: true);

    public LordTalentPopupsTests()
    {
        // A lord of level 4 holds 7 talent points. Raised: five levels with one option; Filler soaks up points;
        // Plain has no option; Both needs Raised and Plain mastered.
        _host.Items.WithTexts(("$str_ui_level_txt", "Lv. {0}"), ("$str_ui_unacquired", "Not acquired"), ("$str_ui_requisitetalent_popup_and", "Master every talent below first."));
        Import(_host.Items.Tables.Color,
            Row<ColorData>(("Key", 1), ("ColorCode", "lacked"), ("ColorHexadecimal", "#FF0000")),
            Row<ColorData>(("Key", 2), ("ColorCode", "text_basic"), ("ColorHexadecimal", "#FFFFFF")));
        Import(_host.Items.Tables.Option, Row<OptionEnumData>(("Key", 1), ("Type", "CampaignArmyAttackPower")));
        // MaxLevel drives the expected figures: Raised is mastered at 5 points and Plain at 1,
        // while Filler's 20 levels are more than the 7 points held could fill.
        Import(_host.Items.Tables.LordTalent,
            Row<LordTalentData>(("Key", Raised), ("CategoryType", CategoryType.Battle), ("MaxLevel", 5), ("OptionType1", "CampaignArmyAttackPower"), ("FormulaType1", 1), ("Value1", 1)),
            Row<LordTalentData>(("Key", Filler), ("CategoryType", CategoryType.Battle), ("MaxLevel", 20)),
            Row<LordTalentData>(("Key", Plain), ("CategoryType", CategoryType.Battle), ("MaxLevel", 1)),
            Row<LordTalentData>(("Key", Both), ("CategoryType", CategoryType.Battle), ("MaxLevel", 1), ("RequisiteType", RequisiteType.AND), ("RequisiteTalentKeys", $"<long>{Raised}</long><long>{Plain}</long>")));
        // The first three talents stand in column 0, rows 0 to 2, and Both in column 1, row 1.
        Import(_host.Items.Tables.LordTalentUi, Place(Raised, 0, 0), Place(Filler, 0, 1), Place(Plain, 0, 2), Place(Both, 1, 1));
        _host.Managers.UserManager.Upsert([new UserDataRecord { InstanceId = LordHost.Me, NickName = "tester", KingdomInstanceId = LordHost.KingdomId, ActiveLordTalentPageId = Page }]);
        _host.Lord(1000);
        // The page id is the one set as the user's ActiveLordTalentPageId above, which ties the
        // points stored later to the page in use.
        _host.Managers.LordTalentPageManager.Upsert([new LordTalentPageDataRecord { InstanceId = Page, UserInstanceId = LordHost.Me }]);
        _host.Publish();
    }

    public void Dispose() => _host.Dispose();

    private static string Place(long key, int x, int y) => Row<LordTalentUiData>(("Key", key), ("TalentKey", key), ("PositionX", x), ("PositionY", y));

    /// <summary>
    /// Finds a talent even when no points were stored for it: the option row test opens talents
    /// without calling Points.
    /// </summary>
    private LordTalent Talent(long key) => _host.Managers.LordTalentManager.FindByDataKeyAndPageInstanceId(key, Page)!;

    /// <summary>
    /// Stores one record per talent on the page. The record id is 700 plus the key, 701 for Raised
    /// and 702 for Filler, so two talents never share one. An amount of 0 is stored as a record
    /// too.
    /// </summary>
    private void Points(params (long Key, int Point)[] points)
    {
        _host.Managers.LordTalentManager.Upsert([.. points.Select(p => new LordTalentDataRecord { InstanceId = 700 + p.Key, DataKey = p.Key, Point = p.Point, LordTalentPageInstanceId = Page, UserInstanceId = LordHost.Me })]);
        _host.Publish();
    }

    /// <summary>
    /// The talent goes into the container first, since the popup gets no argument. The 0.05 seconds
    /// give the window time to update before the caller reads it.
    /// </summary>
    private T Open<T>(long key)
        where T : MainUiBehaviour
    {
        UiParameterContainer.LordTalent = Talent(key);
        var popup = UiSystem.Instance!.Open<T>()!;
        _host.StepSeconds(0.05f);
        return popup;
    }

    private static string Text(Component owner, string name) => owner.SceneObject.FindControl<TextLabel>(name)!.Text;

    /// <summary>
    /// Reads the control's own active flag and not that of its parents, so a control under a hidden
    /// parent still counts as shown.
    /// </summary>
    private static bool Shown(Component owner, string name) => owner.SceneObject.FindControl<RectTransform>(name)!.SceneObject.ActiveSelf;

    /// <summary>
    /// Joins the visible buttons in the order of the array, acquire before master, which the
    /// expected strings rely on. With none visible the result is empty.
    /// </summary>
    private static string Buttons(Component popup) => string.Join(",", new[]
    {
        LordTalentAcquirePopup.AcquireButton, LordTalentAcquirePopup.AcquireDisabled, LordTalentAcquirePopup.MasterButton, LordTalentAcquirePopup.MasterDisabled,
    }.Where(name => Shown(popup, name)));

    [Theory]
    [InlineData(0, 4, "Not acquired", "3", "sys_acquire_btn,sys_mater_btn", false)]
    [InlineData(4, 0, "Lv. 4", "1", "sys_acquire_btn,sys_mater_btn", false)]
    [InlineData(2, 5, "Lv. 2", "1", "sys_acquire_disable_btn,sys_mater_disable_btn", true)]
    public void TheRaiseButtons_AskWhatTheRemainingPointsPayFor_AndShowTheirDisabledLookWithoutPoints(int point, int filler, string current, string forMax, string buttons, bool lacked)
    {
        // What remains is 7 less both amounts. 0 and 4 leave 3, so the maximum asks for 3 although
        // 5 levels are missing; 4 and 0 leave 3 with one level missing, so it asks for 1; 2 and 5
        // leave none, and the figure still reads 1, in the lacking colour.
        Points((Raised, point), (Filler, filler));
        var popup = Open<LordTalentAcquirePopup>(Raised);

        Assert.Equal((current, "Lv. " + (point + 1), forMax, "1"),
            (Text(popup, LordTalentAcquirePopup.CurrentLevelText), Text(popup, LordTalentAcquirePopup.NextLevelText), Text(popup, LordTalentAcquirePopup.NeedPointForMax), Text(popup, LordTalentAcquirePopup.NeedPoint)));
        Assert.Equal(buttons, Buttons(popup));
        var colour = lacked ? Lacked : Basic;
        Assert.Equal((colour, colour), (popup.SceneObject.FindControl<TextLabel>(LordTalentAcquirePopup.NeedPoint)!.Color, popup.SceneObject.FindControl<TextLabel>(LordTalentAcquirePopup.NeedPointForMax)!.Color));
    }

    [Fact]
    public void AMasteredTalent_ShowsTheMasterText_NoButtons_AndItsOptionsTopValueOnly()
    {
        // Five points equal Raised's MaxLevel, where neither the enabled nor the disabled buttons
        // may show.
        Points((Raised, 5));
        var popup = Open<LordTalentAcquirePopup>(Raised);

        Assert.Equal(("Lv. 5", true, false, false), (Text(popup, LordTalentAcquirePopup.MasterStateText), Shown(popup, LordTalentAcquirePopup.MasterStateText), Shown(popup, LordTalentAcquirePopup.CurrentLevelText), Shown(popup, LordTalentAcquirePopup.NextLevelArrow)));
        Assert.Equal((string.Empty, true), (Buttons(popup), Shown(popup, LordTalentAcquirePopup.MaxTalentLevel)));
        var option = Assert.Single(popup.OptionRows);
        // At the top level there is no next value to compare with, so the option row shows its
        // maximum and hides the next and added values.
        Assert.Equal((true, false, false), (Shown(option, LordTalentOptionEntry.MaxText), Shown(option, LordTalentOptionEntry.NextText), Shown(option, LordTalentOptionEntry.AddedText)));
    }

    [Theory]
    [InlineData(Raised, 1, true)]
    [InlineData(Plain, 0, false)]
    public void TheOptionRows_AndTheLevelTableButton_FollowTheTalentsOptions(long key, int rows, bool detail)
    {
        // No points are stored here, so the result depends on the talents' options alone.
        var popup = Open<LordTalentAcquirePopup>(key);

        Assert.Equal((rows, detail), (popup.OptionRows.Count, Shown(popup, LordTalentAcquirePopup.DetailButton)));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "3")]
    public void TheLevelTable_HasARowPerLevel_OneColumnPerOption_AndMarksTheCurrentLevel(int point, string marked)
    {
        Points((Raised, point));
        var popup = Open<LordTalentDetailInformationPopup>(Raised);

        var rows = popup.List.GetAllEntries<LordTalentDetailInformationEntry>(LordTalentDetailInformationPopup.EffectList);
        Assert.Equal(["1", "2", "3", "4", "5"], rows.Select(row => Text(row, LordTalentDetailInformationEntry.LevelText)));
        // Joining the levels of the marked rows also catches a double mark: 3 and 4 together would
        // read 34.
        Assert.Equal(marked, string.Concat(rows.Where(row => Shown(row, LordTalentDetailInformationEntry.Selected)).Select(row => row.Level)));
        Assert.Equal((true, false), (Shown(popup, LordTalentDetailInformationPopup.TitleColumn(1)), Shown(popup, LordTalentDetailInformationPopup.TitleColumn(2))));
        Assert.Equal((true, false), (Shown(rows[0], LordTalentDetailInformationEntry.ColumnName(1)), Shown(rows[0], LordTalentDetailInformationEntry.ColumnName(2))));
    }

    [Theory]
    [InlineData(1, typeof(LordTalentAcquirePopup))]
    [InlineData(0, typeof(LordTalentAcquirePopup))]
    public void TheRequirementPopup_ListsTheUnmasteredRequisitesOnly_AndLeadsOnToOne(int plain, Type opened)
    {
        Points((Plain, plain));
        var popup = Open<LordTalentRequireInformationPopup>(Both);

        // One point masters Plain, whose MaxLevel is 1, and drops it from the list. Raised has no
        // points in either case, so it is the first row, which the checks below use.
        var expected = plain == 1 ? new[] { Raised } : [Raised, Plain];
        Assert.Equal(expected, popup.Rows.Select(row => row.LordTalent!.DataKey));
        Assert.Equal("Master every talent below first.", Text(popup, LordTalentRequireInformationPopup.RuleText));
        Assert.Equal(("Lv. 5 ", "(0/5)"), (Text(popup.Rows[0], LordTalentRequireEntry.NameText), Text(popup.Rows[0], LordTalentRequireEntry.LevelText)));

        popup.Rows[0].Click(LordTalentRequireEntry.MoveButton);
        _host.StepSeconds(0.05f);

        // The move button must have replaced Both in the container by the row's own talent, which
        // the popup it leads to then shows.
        Assert.Same(Talent(Raised), UiParameterContainer.LordTalent);
        Assert.Contains(UiSystem.Instance!.All, window => window.GetType() == opened && window.SceneObject.ActiveInHierarchy);
        Assert.False(popup.SceneObject.ActiveInHierarchy);
    }
}
