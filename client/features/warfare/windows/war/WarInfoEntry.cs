using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;
using Varnis.Packets;
using Varnis.Shared.HexLibrary;
using P = Varnis.Data.SchedulePlayPurposeType;

namespace Varnis.Client.UI;

/// <summary>
/// What the two war rows share: the march's schedule text and timer, the rally's lords, counts and buttons (disperse,
/// join, recall), and the shield question a join asks first. Each row draws its own sides and its own lord slots.
/// </summary>
public abstract class WarInfoEntry : SubUiBehaviour
{
    public const string ShowDetailButton = "sys_show_detail_btn";
    public const string CloseDetail = "sys_close_detail";
    public const string OpenDetail = "sys_open_detail";
    public const string DisperseButton = "sys_disperse_btn";
    public const string JoinButton = "sys_join_btn";
    public const string ReturnButton = "sys_return_btn";
    public const string FriendlyNameText = "sys_friendly_name_txt";
    public const string HostileThumbnail = "sys_hostile_lord_thumbnail";
    public const string HostileBuildingImage = "sys_hostile_building_img";
    public const string HostileCoordinate = "sys_hostile_coordinate_link";
    public const string HostileNameText = "sys_hostile_name_txt";
    public const string TimeStatusText = "sys_time_status_txt";
    public const string RecordTypeIcon = "sys_record_type_icon";
    public const string RallyInfo = "sys_war_info_rally_info_entry";
    public const string AlliedRallyArea = "sys_allied_rally_btn_area";
    public const string EnemyRallyArea = "sys_enemy_rally_btn_area";
    public const string RallyUserList = "sys_rally_user_list";
    public const string SlotCountText = "sys_rally_slot_count_txt";
    public const string TroopCountText = "sys_rally_troop_count_txt";
    public const string FillBar = "sys_fill_bar";
    public const string RemainTimeText = "sys_remain_time_txt";
    public const string UnexistTargetKey = "$str_ui_unexist_target";
    public const string DisperseKey = "$str_ui_alliance_assemble_disperse";
    public const string NoHallOfWarKey = "$str_ui_toast_no_my_hall_of_war_rally_participation";
    public const string OverTroopsKey = "$str_ui_over_rally_troops";
    public const string FullKey = "$str_ui_toast_rally_excess_personnel";
    public const string ShieldWarningKey = "$str_ui_msg_unprotect_effect";
    public const string ClosedRallyKey = "$str_ui_toast_closed_rally";
    public const string NoTargetKey = "$str_ui_toast_no_target";
    public const string ItemShortageKey = "$str_ui_msg_notice_item_shortage";
    public const long RallyRecallItem = 820002;

    private bool _detail;
    private bool _detailOpen;
    private string _beforeScheduleName = string.Empty;
    private int _previousJoinCount;
    private long _shownSeconds = -1;
    private RowInView? _inView;
    private readonly TimerEndSeen _end = new();

    public HeroSquad? HeroSquad { get; set; }

    public bool Detail
    {
        get => _detail;
        set
        {
            _detail = value;
            SetActive(ShowDetailButton, value);
        }
    }

    public bool DetailOpen
    {
        get => _detailOpen;
        set
        {
            _detailOpen = value;
            SetActive(CloseDetail, value);
            SetActive(OpenDetail, !value);
        }
    }

    /// <summary>The rally the row's march leads, or none.</summary>
    public Rally? Rally => HeroSquad?.RallyCenter.LeaderRally;

    /// <summary>"rally_03"/"rally_01" for the player's side, "rally_04"/"rally_02" for any other.</summary>
    public static string GetStateImagePath(TeamType team, bool isRally) => Friendly(team)
        ? isRally ? "rally/rally_icon/rally_03" : "rally/rally_icon/rally_01"
        : isRally ? "rally/rally_icon/rally_04" : "rally/rally_icon/rally_02";

    public static string GetTeamImage(TeamType team) => Friendly(team) ? "common/town_attack_06" : "common/town_attack_07";

    /// <summary>Which of disperse, join and recall a rally's leader march offers the local player.</summary>
    public static (bool Disperse, bool Join, bool Return) Buttons(Rally rally)
    {
        ArgumentNullException.ThrowIfNull(rally);
        if (rally.ActiveHeroSquad is not { } leader)
        {
            return (false, false, false);
        }

        var waiting = leader.Record.HeroSquadState == HeroSquadStateType.Waiting;
        var mine = My.HeroSquads.Select(static march => march.Record.InstanceId).ToHashSet();
        var joined = (rally.Record.JoinedHeroSquadInstanceIds ?? []).Any(mine.Contains);
        return (leader.Mine && waiting,
            My.GetTeamType(leader) == TeamType.Ally && !leader.Mine && waiting && !joined,
            leader.Mine && leader.Record.HeroSquadState == HeroSquadStateType.Moving);
    }

    /// <summary>Share of the state's time gone, within 0 to 1; 0 for a state of no length.</summary>
    public static float Progress(HeroSquad march)
    {
        ArgumentNullException.ThrowIfNull(march);
        var duration = march.ScheduleCenter.Duration;
        return duration > TimeSpan.Zero ? Math.Clamp((float)(march.ElapsedTime / duration), 0f, 1f) : 0f;
    }

    protected static bool Friendly(TeamType team) => team is TeamType.Me or TeamType.Ally;

    protected static bool RallyPurpose(HeroSquad march) => march.Record.HeroSquadPurpose is P.RallyAllianceBuildingBattle or P.RallyAllianceBuildingJoin
        or P.RallyCastleBattle or P.RallyCastleJoin or P.RallyStrongholdBattle or P.RallyStrongholdJoin;

    protected override void OnInitialize()
    {
        _inView = new RowInView(this);
        Listener.HeroSquadListening = true;
        Listener.RallyListening = true;
        Listener.UserListening = true;
        AddButtonClickHandler(DisperseButton, Disperse);
        AddButtonClickHandler(JoinButton, Join);
        AddButtonClickHandler(ReturnButton, Return);
        AddButtonClickHandler(ShowDetailButton, ShowRallyDetail);
        OnActivated += () =>
        {
            _beforeScheduleName = string.Empty;
            _shownSeconds = -1;
            _end.Opened();
            return HeroSquad is { Record.Deleted: false } && Activate();
        };
        OnUpdate += Redraw;
        OnDraw += DrawTimer;
    }

    /// <summary>The row's own start of an opening; false refuses it.</summary>
    protected virtual bool Activate() => true;

    /// <summary>A frame in which the timer was drawn (true) or had run out (false).</summary>
    protected virtual void OnTimerDrawn(bool running)
    {
    }

    /// <summary>The row's redraw; the base parts are called from it in their order.</summary>
    protected abstract void Redraw();

    /// <summary>The lord slots after the leader's and the joiners'.</summary>
    protected abstract void AddFreeSlots(Rally rally, int marches);

    /// <summary>After the checks and the shield question: opens the march window with the row's join builder.</summary>
    protected abstract void OpenJoin(bool warnOfShield);

    /// <summary>Whether the shield question is asked for this march.</summary>
    protected abstract bool AsksShield { get; }

    /// <summary>The target side, by the march's purpose.</summary>
    protected void DrawHostileSide(HeroSquad march)
    {
        switch (march.Record.HeroSquadPurpose)
        {
            case P.AllianceBuildingGather or P.AllianceBuildingVisit or P.RallyAllianceBuildingBattle:
                var building = march.TargetCenter.AllianceBuilding;
                HostileBuilding(building?.Data?.PortraitPath, building?.Record.Hex ?? default, building?.DisplayName);
                break;
            case P.RallyStrongholdBattle:
                var stronghold = Rally?.TargetCenter.TargetStronghold;
                HostileBuilding(stronghold?.Data?.StrongholdIconPath, stronghold?.Record.Hex ?? default, stronghold?.DisplayName);
                break;
            default:
                var user = march.TargetCenter.User;
                SetActive(HostileThumbnail, true);
                SetActive(HostileBuildingImage, false);
                var hex = user?.CastleCenter.Active?.Record.Hex ?? march.ScheduleCenter.TargetHex;
                if (Find<BaseLordThumbnail>(HostileThumbnail) is { } thumbnail)
                {
                    thumbnail.Set(user);
                    thumbnail.AddFocusButtonListener(hex);
                }

                Find<BaseCoordinateLink>(HostileCoordinate)?.Set(hex);
                SetLabelPlainText(HostileNameText, user?.Name.NickNameWithAllianceCode is { Length: > 0 } name ? name : Localized(UnexistTargetKey));
                break;
        }
    }

    /// <summary>Schedule text, then the rally parts: false when the march leads no rally the row can draw.</summary>
    protected bool DrawSchedule(HeroSquad march)
    {
        var schedule = march.ScheduleCenter.ScheduleName;
        if (schedule != _beforeScheduleName)
        {
            _beforeScheduleName = schedule;
            SetLabelText(TimeStatusText, schedule);
        }

        var team = My.GetTeamType(march);
        if (!RallyPurpose(march))
        {
            SetImage(RecordTypeIcon, GetStateImagePath(team, isRally: false));
            SetActive(RallyInfo, false);
            return false;
        }

        return Rally is not null;
    }

    /// <summary>The rally area, redrawn only when the rally's size changed; then the buttons and the rally icon.</summary>
    protected void DrawRally(HeroSquad march, Rally rally)
    {
        var marches = (rally.Record.JoinedHeroSquadInstanceIds?.Length ?? 0) + 1;
        if (marches != _previousJoinCount)
        {
            _previousJoinCount = marches;
            SetActive(RallyInfo, true);
            DrawRallyArea(march, rally, marches);
        }

        var (disperse, join, recall) = Buttons(rally);
        SetActive(DisperseButton, disperse);
        SetActive(JoinButton, join);
        SetActive(ReturnButton, recall);
        SetImage(RecordTypeIcon, GetStateImagePath(My.GetTeamType(march), isRally: true));
    }

    /// <summary>Side areas, lords, counts; the reinforce tile of an enemy rally is the main row's.</summary>
    protected virtual void DrawRallyArea(HeroSquad march, Rally rally, int marches)
    {
        var friendly = Friendly(My.GetTeamType(march));
        SetActive(AlliedRallyArea, friendly);
        SetActive(EnemyRallyArea, !friendly);
        List.Clear<WarInfoRallyLordSlotEntry>(RallyUserList);
        AddSlot(march.UserCenter.Active, 0);
        foreach (var joiner in rally.UserCenter.Joiners)
        {
            AddSlot(joiner, 0);
        }

        AddFreeSlots(rally, marches);
        SetLabelText(SlotCountText, string.Format(CultureInfo.CurrentCulture, "{0} / {1}", marches, rally.Record.AssembleSquadCountMax));
        SetLabelText(TroopCountText, string.Format(CultureInfo.CurrentCulture, "{0} / {1}", rally.CastleBattleSquadCenter.TotalJoinedTroopCount, rally.Record.AssembleTroopCountMax));
    }

    protected void AddSlot(User? user, int extraCount) => List.Add<WarInfoRallyLordSlotEntry>(RallyUserList, slot =>
    {
        slot.User = user;
        slot.ExtraCount = extraCount;
    })?.Open();

    /// <summary>The hall-of-war, troop and room checks of a join, in order; the refusal's key or none.</summary>
    protected static string? JoinRefusal(Rally? rally)
    {
        if (My.Buildings?.FindByType(BuildingLevelType.HallOfWar) is { Record.Level: <= 0 })
        {
            return NoHallOfWarKey;
        }

        return rally?.IsOverflowAssembleTroop(0) == true ? OverTroopsKey
            : rally?.IsMaxAssembleSquad == true ? FullKey
            : null;
    }

    /// <summary>What every join builder checks before the march starts: the rally still there, its leader's castle on the tile.</summary>
    public static bool EnsureRallyTarget(Rally? rally, Hex hex)
    {
        if (rally is null || GameManager.Required.Managers.RallyManager.FindByInstanceId(rally.InstanceId) is null)
        {
            UiSystem.Required.ShowMessage(ClosedRallyKey);
            return false;
        }

        if (rally.UserCenter.Active?.CastleCenter.Active?.Record.Hex == hex)
        {
            return true;
        }

        UiSystem.Required.ShowMessage(NoTargetKey);
        return false;
    }

    /// <summary>The march limit of a join: the troops that still fit in the rally.</summary>
    public static long JoinLimit(Rally? rally) => rally is null ? 0 : rally.Record.AssembleTroopCountMax - rally.CastleBattleSquadCenter.TotalJoinedTroopCount;

    private void HostileBuilding(string? image, Hex hex, string? name)
    {
        SetActive(HostileThumbnail, false);
        SetActive(HostileBuildingImage, true);
        SetImage(HostileBuildingImage, image);
        Find<BaseCoordinateLink>(HostileCoordinate)?.Set(hex);
        SetLabelPlainText(HostileNameText, name ?? string.Empty);
    }

    private void DrawTimer()
    {
        if (HeroSquad is not { } march)
        {
            return;
        }

        var running = march.RemainTime > TimeSpan.Zero && march.ScheduleCenter.Duration > TimeSpan.Zero;
        // A row out of view leaves its bar and time as they were; coming into view, it draws them at once, or the last
        // frame it missed while out of view.
        var inView = _inView?.Now != false;
        if (!running && inView && _end.Owed())
        {
            _shownSeconds = 0;
            SetFillAmount(FillBar, 1f);
            SetLabelTimeString(RemainTimeText, TimeSpan.Zero);
        }

        if (running)
        {
            _end.Running(inView);
        }

        if (running && inView)
        {
            SetFillAmount(FillBar, Progress(march));
            // The text shows whole seconds: it is written again only when they change, so a frame makes no string.
            var seconds = (long)march.RemainTime.TotalSeconds;
            if (seconds != _shownSeconds)
            {
                _shownSeconds = seconds;
                SetLabelTimeString(RemainTimeText, march.RemainTime);
            }
        }

        OnTimerDrawn(running);
    }

    private void Disperse()
    {
        if (Rally is not { } rally)
        {
            return;
        }

        UiSystem.Required.ShowOkCancelMessage(DisperseKey, () => Send(new RallyDisband { RallyInstanceId = rally.InstanceId }));
    }

    private void Join()
    {
        if (JoinRefusal(Rally) is { } refusal)
        {
            UiSystem.Required.ShowMessage(refusal);
            return;
        }

        if (AsksShield && My.Castle?.ActionCenter.Shield == true)
        {
            UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, Localized(ShieldWarningKey), 5);
            UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
            UiParameterContainer.TitleLocaleStringKey = string.Empty;
            OpenDialog<NoticePopup>(notice =>
            {
                if (notice.Confirmed)
                {
                    OpenJoin(warnOfShield: false);
                }
            });
            return;
        }

        OpenJoin(warnOfShield: true);
    }

    // Called home with the rally recall item when one is held, else bought on the spot, else the way to the shop.
    private void Return()
    {
        if (HeroSquad is not { } march || My.User is not { } me)
        {
            return;
        }

        var item = me.StackableCenter.FindByDataKey(RallyRecallItem);
        if (item is { Record.Quantity: >= 1 })
        {
            Send(new Packets.HeroSquadRallyWithdraw { SquadInstanceId = march.Record.InstanceId, StackableInstanceId = item.Record.InstanceId });
            return;
        }

        // Without a shop row the item cannot be bought.
        if (ShopHelper.FindByStackableDataKey(RallyRecallItem) is { } shop && me.PointCenter.GoldQuantity >= shop.PurchasePrice)
        {
            Send(new Packets.HeroSquadRallyWithdrawImmediately { SquadInstanceId = march.Record.InstanceId });
            return;
        }

        var data = DataCaches?.Stackable.Find(RallyRecallItem);
        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, Localized(ItemShortageKey), Localized(data?.DisplayName ?? string.Empty));
        UiParameterContainer.OkLocaleStringKey = "$str_ui_move_shop";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        UiParameterContainer.ItemData = data;
        UiSystem.Required.Open<ShopMoveCommonPopup>();
    }

    private void ShowRallyDetail()
    {
        UiParameterContainer.HeroSquad = HeroSquad;
        UiSystem.Required.Open<WarInfoRallyDetailPopup>();
    }
}
