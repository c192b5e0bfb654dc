using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One march reinforcing a castle, on its way or stationed: its lord (a link to his castle), troops and wounded, the
/// march's progress, and a recall or send-home button for the march's owner and the castle's. Clicks and the detail
/// toggle go to the window that lists the row.
/// </summary>
public sealed class ReinforcementSquadEntry : SubUiBehaviour
{
    public const string UserNameText = "sys_username_text";
    public const string LevelText = "sys_level_txt";
    public const string LordThumbnail = "base_lord_thumbnail";
    public const string StatusText = "sys_status_txt";
    public const string Gauge = "sys_gauge";
    public const string ArrivedNoticeText = "sys_arrived_notice_text";
    public const string FillBar = "sys_fill_Bar";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string QuantityText = "sys_quantity_text";
    public const string DeadQuantityText = "sys_dead_quantity_text";
    public const string GuardianIcon = "sys_guardian_icon";
    public const string MyUserBackground = "sys_bg_my_user";
    public const string ReturnButton = "sys_return_button";
    public const string ReturnText = "sys_return_text";
    public const string LordButton = "sys_lord_button";
    public const string EntryToggle = "sys_entry_btn";
    public const string CloseArrow = "sys_close_arrow";
    public const string OpenArrow = "sys_open_arrow";
    public const string DetailText = "sys_detail_txt";
    public const string PositionLink = "position";
    public const string MoveDisableKey = "$str_ui_msg_toast_move_disable";

    private bool _isMarching;
    private long _shownSeconds = -1;
    private RowInView? _inView;
    private readonly TimerEndSeen _end = new();

    public HeroSquad? ReinforcementSquad { get; set; }

    public Engine.UI.Controls.Toggle? Toggle => Find<Engine.UI.Controls.Toggle>(EntryToggle);

    public bool Selected => Toggle?.IsOn == true;

    /// <summary>Whether the row's squad is the local player's.</summary>
    public bool Own => ReinforcementSquad?.Mine == true;

    /// <summary>Whether the row's squad reinforces the local player's castle.</summary>
    public bool ToLocalCastle => ReinforcementSquad is { } squad && My.Castle is { } castle && squad.TargetHex == castle.Record.Hex;

    public void SetDetailButtonText(bool isOpen) => SetLabelLocalString(DetailText, isOpen ? "$str_ui_close" : "$str_ui_detail_view");

    protected override void OnInitialize()
    {
        _inView = new RowInView(this);
        Listener.HeroSquadListening = true;
        AddHyperlinkClickHandler(UserNameText, PositionLink, PositionLinkClick);
        OnActivated += () =>
        {
            _shownSeconds = -1;
            _end.Opened();
            SupportTroopDetailEntry_OnActivated();
            return true;
        };
        OnUpdate += SupportTroopDetailEntry_OnUpdate;
        OnDraw += SupportTroopDetailEntry_OnDraw;
    }

    private void SupportTroopDetailEntry_OnActivated()
    {
        var recallable = Own || ToLocalCastle;
        SetActive(ReturnButton, recallable);
        SetActive(DeadQuantityText, recallable && (ReinforcementSquad?.DivisionCenter.TotalWoundedCount ?? 0) > 0);
        SetActive(MyUserBackground, Own);
        SetLabelLocalString(ReturnText, Own ? "$str_ui_focus_btn_callback" : "$str_ui_lord_send_back");
        SetToggle(EntryToggle, false);
        SetActive(CloseArrow, false);
        SetActive(OpenArrow, true);
    }

    private void SupportTroopDetailEntry_OnUpdate()
    {
        if (ReinforcementSquad is not { } squad)
        {
            return;
        }

        _isMarching = squad.Record.HeroSquadState == HeroSquadStateType.Moving;
        var user = squad.UserCenter.Active;
        // Nicknames are escaped: only the link's own tags are markup.
        SetLabelText(UserNameText, "<link=\"position\">" + UiRichText.Escape(user?.Name.NickName ?? string.Empty) + "</link>");
        SetLabelText(LevelText, user?.LordCenter.Active?.LevelupCenter.Level.ToString(CultureInfo.CurrentCulture) ?? string.Empty);
        Find<BaseLordThumbnail>(LordThumbnail)?.Set(user);
        if (squad.ScheduleCenter.Reinforcing)
        {
            SetLabelLocalString(StatusText, "$str_common_action_marching");
            SetActive(Gauge, true);
            SetActive(ArrivedNoticeText, false);
        }
        else if (squad.ScheduleCenter.ReinforcingOnCastle)
        {
            SetLabelLocalString(StatusText, "$str_common_action_garrisoning");
            SetActive(Gauge, false);
        }

        SetLabelText(QuantityText, Localized("$str_common_entity_army") + " : " + squad.DivisionCenter.TotalTroopCount.ToString("N0", CultureInfo.CurrentCulture));
        var wounded = squad.DivisionCenter.TotalWoundedCount;
        SetLabelText(DeadQuantityText, wounded.ToString(CultureInfo.InvariantCulture));
        SetActive(DeadQuantityText, (Own || ToLocalCastle) && wounded > 0);
        SetActive(GuardianIcon, squad.GuardianCenter.Use);
    }

    // Once the time has run out the gauge and time stay as last drawn.
    private void SupportTroopDetailEntry_OnDraw()
    {
        // A row out of view leaves its bar and time as they were; coming into view, it draws them at once, or the last
        // frame it missed while out of view.
        if (!_isMarching || ReinforcementSquad is not { } squad)
        {
            return;
        }

        var inView = _inView?.Now != false;
        if (squad.RemainTime <= TimeSpan.Zero || squad.ScheduleCenter.Duration <= TimeSpan.Zero)
        {
            if (inView && _end.Owed())
            {
                _shownSeconds = 0;
                SetFillAmount(FillBar, 1f);
                SetLabelTimeString(RemainTimeText, TimeSpan.Zero);
            }

            return;
        }

        _end.Running(inView);
        if (!inView)
        {
            return;
        }

        SetFillAmount(FillBar, WarInfoEntry.Progress(squad));
        // The text shows whole seconds: it is written again only when they change, so a frame makes no string.
        var left = squad.RemainTime;
        if ((long)left.TotalSeconds is var seconds && seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            SetLabelTimeString(RemainTimeText, left);
        }
    }

    private void PositionLinkClick()
    {
        UiSystem.Required.Close<ReinforcementStatus>();
        var tile = ReinforcementSquad?.UserCenter.Active?.CastleCenter.Active?.TileCenter.Active;
        if (tile is null)
        {
            UiSystem.Required.ShowMessage(MoveDisableKey);
            return;
        }

        MapJump.To(tile.Hex);
    }
}
