/*
 * Fills the alliance panel from the player's locally held alliance data and leads on to the
 * alliance's windows. OnInitialize sets the requirements, listeners and button handlers; Activate
 * refuses to open without an unlocked alliance hall and otherwise requests fresh core information;
 * Redraw then writes the current state to labels, gauge, mark and dots. Some buttons open a window
 * over the panel, others close it first and leave it on the shared stack
 * UiParameterContainer.PreviousUI. The panel's own close handler clears that stack, so the order
 * there has to be Close, Push, Open.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;

namespace Varnis.Client.UI;

/// <summary>
/// The alliance's main panel for a member: name, level and experience, notice, language, leader, members, power and
/// mark, the red dots and counts of the alliance's windows, and the buttons that open them. It closes itself when the
/// player is no longer in the alliance.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceCommon : MainUiBehaviour
{
    /// <summary>
    /// The values from here to MarkBlock are element names. AllianceCommonTemplates builds its
    /// elements from these same constants, so a value can change here without breaking the lookup,
    /// but a literal used in its place could not follow.
    /// </summary>
    public const string WarButton = "sys_war_button";
    public const string MemberButton = "sys_member_button";
    public const string ManageButton = "sys_manage_button";
    public const string TechnologyButton = "sys_technology_button";
    public const string GiftButton = "sys_gift_button";
    public const string HelpButton = "sys_help_button";
    public const string ShopButton = "sys_shop_button";
    public const string NoticeButton = "sys_notice_button";
    public const string LevelListButton = "sys_alliance_info_member_btn";
    public const string LogButton = "sys_log_button";
    public const string StorehouseButton = "sys_storehouse_button";
    public const string AreaButton = "sys_area_button";
    public const string QuestGuide = "sys_quest_guide";
    public const string GaugeText = "sys_gauge_text";
    public const string GaugeImage = "sys_gauge_image";
    public const string LevelText = "sys_level_text";
    public const string NameText = "sys_name_text";
    public const string NoticeText = "sys_notice_text";
    public const string LanguageText = "sys_alliance_info_languange_txt";
    public const string MasterNameText = "sys_alliance_info_master_name_txt";
    public const string MemberText = "sys_alliance_info_member_txt";
    public const string PowerText = "sys_alliance_info_combat_txt";
    public const string WarDot = "sys_war_reddot_img";
    public const string WarCount = "sys_war_reddot_count";
    public const string AreaDot = "sys_area_reddot_img";
    public const string AreaCount = "sys_area_reddot_count";
    public const string MemberDot = "sys_member_tab_reddot_img";
    public const string MemberCount = "sys_member_tab_reddot_count";
    public const string HelpDot = "sys_help_reddot_img";
    public const string HelpCount = "sys_help_reddot_count";
    public const string TechnologyDot = "sys_technology_reddot_img";
    public const string TechnologyCount = "sys_technology_reddot_count";
    /// <summary>
    /// This dot sits on the panel's frame and not on a button, and it has no count beside it.
    /// </summary>
    public const string CommonDot = "sys_alliance_tab_reddot_img";
    public const string GiftDot = "sys_gift_reddot_img";
    public const string GiftCount = "sys_gift_reddot_count";
    public const string MarkBlock = "sys_base_alliance_mark";
    /// <summary>
    /// One key ties three steps together: Redraw shows the guide mark while this indicator is
    /// showing, OpenResearch confirms it, and shutdown ends it.
    /// </summary>
    public const string IndicatorKey = "AllianceInitialPopup";
    public const string HallLockedKey = "$str_ui_can_used_make_hallofalliance";
    public const string MaxKey = "$str_ui_MAX_txt";
    public const string NoticeChangedKey = "$str_ui_change_option";
    public const string SignUpKey = "$str_ui_toast_unable_alliancemovement_alliance_sign_up";

    /// <summary>The member list is asked for at most once in this span from the panel.</summary>
    public static readonly TimeSpan MemberRequestGap = TimeSpan.FromSeconds(10);

    /// <summary>
    /// When this instance last asked for the member list. MinValue lets the first click through,
    /// and Activate doesn't touch the field, so reopening the same instance does not restart the
    /// span.
    /// </summary>
    private DateTime _LastRequestTime = DateTime.MinValue;

    /// <summary>
    /// Read afresh at every use, because the player can join or leave while the panel exists. It is
    /// null without user data as well as without an alliance, so callers test it first.
    /// </summary>
    private static Alliance? Active => My.User?.AllianceCenter.Active;

    /// <summary>
    /// The gauge's text and fill: "MAX" and full at the top level; none of the span filled when the span is 0. An
    /// experience outside the level's span (a record behind its level) is shown held to the span.
    /// </summary>
    public static (string Text, float Fill) Gauge(AllianceLevelCenter levels)
    {
        ArgumentNullException.ThrowIfNull(levels);
        // The comparison also takes in a level above the maximum, and it returns before the span
        // is read, so the top level needs no experience threshold of its own.
        if (levels.Level >= levels.AlliacneMaxLevel)
        {
            return (LocaleStringSystem.Text(MaxKey), 1f);
        }

        // Math.Clamp throws when its lower bound exceeds the upper one, so a negative span is
        // raised to 0 first.
        var span = Math.Max(0, levels.CurrentDisplayMaxExp);
        // With a span of 500, an experience of 620 shows as 500/500 and one of -20 as 0/500.
        var exp = Math.Clamp(levels.CurrentDisplayExp, 0, span);
        // An experience of 150 in a span of 600 gives "150/600" and a fill of 0.25. The test on
        // the span keeps a span of 0 from being divided by.
        return (string.Format(CultureInfo.CurrentCulture, "{0}/{1}", exp, span), span > 0 ? Math.Clamp((float)exp / span, 0f, 1f) : 0f);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceTimerHelpListening = true;
        Listener.AllianceBoxListening = true;
        Listener.HeroSquadListening = true;
        Listener.IndicatorListening = true;
        AddButtonClickHandler(WarButton, OpenWarInformation);
        AddButtonClickHandler(MemberButton, OpenMembers);
        AddButtonClickHandler(ManageButton, OpenManagement);
        AddButtonClickHandler(TechnologyButton, OpenResearch);
        AddButtonClickHandler(GiftButton, static () => UiSystem.Required.Open<AllianceBoxMain>());
        AddButtonClickHandler(HelpButton, static () => UiSystem.Required.Open<AllianceHelpTimer>());
        AddButtonClickHandler(ShopButton, static () => UiSystem.Required.Open<AllianceShopPopup>());
        AddButtonClickHandler(NoticeButton, EditNotice);
        AddButtonClickHandler(LevelListButton, static () => UiSystem.Required.Open<AllianceLevelListPopup>());
        AddButtonClickHandler(AreaButton, OpenTerritory);
        AddButtonClickHandler(LogButton, static () => UiSystem.Required.Open<AllianceRecordPopup>());
        // No window opens for the storehouse; the player gets a message that the content is not
        // ready.
        AddButtonClickHandler(StorehouseButton, static () => UiSystem.Required.ShowContentNotReadyMessage());

        OnActivated += Activate;
        OnUpdate += Redraw;
        // Of the requests the panel sends, the notice change alone is confirmed with a message.
        // The others succeed silently and show through the redrawn values.
        OnRequestSucceeded += request =>
        {
            if (request is AllianceChangeNotice)
            {
                UiSystem.Required.ShowMessage(NoticeChangedKey);
            }
        };
        // This runs inside the Close calls of the button handlers too, so anything pushed before
        // such a call would be lost.
        OnClose += () =>
        {
            UiParameterContainer.PreviousUI.Clear();
            return true;
        };
        OnShutdown += static () => IndicatorSystem.Required.ShutdownIndicator(IndicatorKey);
    }

    private bool Activate()
    {
        // The pattern fails for a missing user, a missing hall and a locked hall alike, so all
        // three refuse the opening with the same message.
        if (My.User?.BuildingCenter.HallOfAlliance is not { Locked: false })
        {
            UiSystem.Required.ShowMessage(HallLockedKey);
            return false;
        }

        // Sent after the hall test, so a refused opening makes no request.
        SendAndWait(new AllianceCoreInformation());
        return true;
    }

    /// <summary>
    /// Writes every value from the current data without relying on an earlier draw, so it can run
    /// at any time and in any state of the alliance.
    /// </summary>
    private void Redraw()
    {
        SetActive(QuestGuide, IndicatorSystem.Required.IsShowIndicator(IndicatorKey));
        // Membership can end while the panel is open. Closing and returning here keeps the lines
        // below from reading an alliance that is gone.
        if (Active is not { } alliance || My.User is not { } me)
        {
            Close();
            return;
        }

        var (gaugeText, fill) = Gauge(alliance.AllianceLevelCenter);
        SetLabelText(GaugeText, gaugeText);
        SetFillAmount(GaugeImage, fill);
        SetLabelText(LevelText, alliance.AllianceLevelCenter.Level.ToString(CultureInfo.CurrentCulture));
        // Text written by players, such as the name and the notice, goes through the plain setter;
        // the formatted numbers use SetLabelText.
        SetLabelPlainText(NameText, alliance.Name.Tag + alliance.Name.Name);
        SetLabelPlainText(NoticeText, alliance.Record.Notice);
        SetLabelPlainText(LanguageText, AllianceItem.LanguageDisplay(alliance.Record.LanguageCode));
        // An alliance without a known leader gets an empty text, so an earlier leader's name does
        // not stay on the label.
        SetLabelPlainText(MasterNameText, alliance.UserCenter.Master?.Name.NickName ?? string.Empty);
        var members = alliance.AllianceMemberCenter;
        SetLabelText(MemberText, string.Format(CultureInfo.CurrentCulture, "{0}/{1}", members.JoinedCount, members.CurrentMaxMemeber));
        SetLabelText(PowerText, alliance.Record.AlliancePower.ToString("N0", CultureInfo.CurrentCulture));

        var memberCenter = me.AllianceMemberCenter;
        // Grades above R3 may edit the notice. The template creates the button inactive, so it
        // stays hidden until a draw has confirmed the grade.
        SetActive(NoticeButton, memberCenter.Grade > AllianceMemberGrade.R3);
        DrawDots(me, alliance);
        // When the alliance has no active mark, the block keeps what it showed before.
        if (Find<BaseAllianceMark>(MarkBlock) is { } block && alliance.AllianceMarkCenter.Active is { } mark)
        {
            block.Set(mark);
        }
    }

    /// <summary>
    /// Draws the dots from flags held by the user's alliance centre, while the counts come from
    /// several other centres. A dot and its count can therefore disagree, and a count is written
    /// even while its dot is hidden.
    /// </summary>
    private void DrawDots(User me, Alliance alliance)
    {
        var center = me.AllianceCenter;
        SetActive(WarDot, center.WarRedDot);
        SetLabelText(WarCount, (LoginInfoSystem.Required.Watcher?.WatchingBattleHeroSquads.Count() ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        // The pattern also fails when the player's own member record is missing, which then counts
        // as a grade below R4.
        if (me.AllianceMemberCenter.Me is { Record.AllianceMemberGrade: >= AllianceMemberGrade.R4 })
        {
            SetActive(AreaDot, center.BuildingRedDot);
            SetLabelText(AreaCount, string.Format(CultureInfo.CurrentCulture, "{0}", alliance.AllianceBuildingCenter.BuildableCount));
            SetActive(MemberDot, center.MemberRedDot);
            SetLabelText(MemberCount, alliance.AllianceMemberCenter.R0Count.ToString("N0", CultureInfo.CurrentCulture));
        }
        else
        {
            // Both dots are switched off explicitly because a member can lose the grade while they
            // are showing.
            SetActive(AreaDot, false);
            SetActive(MemberDot, false);
        }

        SetActive(HelpDot, center.HelpRedDot);
        SetLabelText(HelpCount, me.AllianceTimerHelpCenter.CountText);
        SetActive(TechnologyDot, center.TechnologyRedDot);
        SetLabelText(TechnologyCount, string.Format(CultureInfo.CurrentCulture, "{0}", me.AllianceMemberCenter.DonationCount));
        SetActive(CommonDot, center.CommonRedDot);
        // The gift dot has no flag of its own: the count decides, so three waiting boxes show the
        // dot with "3" and none hides it.
        var boxes = me.AllianceBoxCenter.RedDotCount;
        SetActive(GiftDot, boxes > 0);
        SetLabelText(GiftCount, boxes.ToString(CultureInfo.CurrentCulture));
    }

    // The war window's back returns to the panel.
    private void OpenWarInformation()
    {
        // Tested before Close, so a refusal leaves the panel open.
        if (Active is null)
        {
            UiSystem.Required.ShowMessage(SignUpKey);
            return;
        }

        Close();
        UiParameterContainer.PreviousUI.Push(this);
        // The war window receives its user through this shared container, so it is set before the
        // window opens.
        UiParameterContainer.User = My.User;
        UiSystem.Required.Open<AllianceWarInfo>();
    }

    private void OpenMembers()
    {
        var now = TimeHelper.UtcNow;
        // The comparison is strict: after a request at 12:00:00, a click at exactly 12:00:10 sends
        // nothing and a later one does. The member window opens in both cases, within the span on
        // the data already held.
        if (_LastRequestTime + MemberRequestGap < now)
        {
            _LastRequestTime = now;
            Send(new Packets.AllianceMemberInformation());
        }

        Close();
        UiSystem.Required.Open<AllianceMemberInfo>();
    }

    // Closing empties the return stack, so the panel is pushed after it has closed; the menu's back key reopens it.
    private void OpenManagement()
    {
        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<AllianceManagementMenuTab>();
    }

    // Closing empties the return stack, so the panel is pushed after it has closed; the research window's back key
    // reopens it from there.
    private void OpenResearch()
    {
        Close();
        // The guide mark sits on the technology button, so using that button confirms the
        // indicator behind the mark.
        IndicatorSystem.Required.ConfirmIndicator(IndicatorKey);
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<AllianceResearchMainWindow>();
    }

    // As the research window, the territory's back key reopens the panel from the return stack.
    private void OpenTerritory()
    {
        Close();
        UiParameterContainer.PreviousUI.Push(this);
        UiSystem.Required.Open<AllianceTerritory>();
    }

    /// <summary>
    /// A cancelled popup sends nothing. After a confirmed one the label is not changed here; Redraw
    /// writes it from the alliance's record, and the success handler shows the message.
    /// </summary>
    private void EditNotice() => OpenDialog<AllianceNoticePopup>(popup =>
    {
        if (popup.Confirmed)
        {
            Send(new AllianceChangeNotice { Notice = popup.Notice });
        }
    });
}
