/*
 * Drives the bubble of the building held in ParameterCenter.AllianceBuilding, which the methods
 * read through Building instead of keeping a copy. OnInitialize turns on the listeners and hooks
 * up the events: activation places the panel, OnUpdate redraws it, and OnTick refreshes durability
 * and time in between. Redraw hands the building to DrawRemainTime, DrawButtons and
 * DrawDurability, and StationaryActions decides which action controls show. The click handlers
 * send commands or open other windows; values for those windows travel through the shared
 * UiParameterContainer and are filled in before the opening call.
 */
using System.Globalization;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The information bubble beside a selected alliance building: its name and alliance mark, tile, who holds it, its
/// durability and the time left until it is whole or pulled down, and the actions the player's relation to it
/// allows. A press in another window closes it, and closing it lets the building go.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBuildingInfo : KingdomUiBehaviour
{
    public const string NameText = "sys_alliance_building_name_text";
    public const string MarkBlock = "base_alliance_mark";
    public const string CoordinateLink = "base_coordinate_link";
    public const string DurabilityText = "sys_durability_value_text";
    public const string DurabilitySlider = "sys_durability_value_slider";
    public const string RemainTimeText = "sys_remain_time_text";
    public const string SearchButton = "sys_search_btn";
    public const string RallyButton = "sys_rally_btn";
    public const string AttackButton = "sys_attack_btn";
    public const string BuildButton = "sys_build_btn";
    public const string RepairButton = "sys_repair_btn";
    public const string StationButton = "sys_station_btn";
    public const string SupplyButton = "sys_supply_btn";
    public const string ReturnButton = "sys_return_btn";
    public const string RepairState = "sys_repair_state";
    public const string StationInfoButton = "sys_station_info_btn";
    public const string StationInfoDisabled = "sys_station_info_btn_disable";
    public const string DemolishButton = "sys_demolish_btn";
    public const string AllianceInfoButton = "sys_alliance_info_btn";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string ShareButton = "sys_share_btn";
    public const string ScrollView = "sys_sv";
    public const string Tail = "sys_tail";
    public const string TailReverse = "sys_tail_reverse";
    public const string DemolishWarningKey = "$str_ui_alliance_building_demolish_warning";
    public const string ToMaxKey = "$str_timeformat_remain_time_to_max";
    public const string ToDemolishKey = "$str_timeformat_remain_time_to_demolish";
    public const string UnprotectKey = "$str_ui_msg_unprotect_effect";
    public const string ReturnConfirmKey = "$str_ui_troop_return_confirm";

    /// <summary>The buttons and the marker the holding state decides; each redraw hides them all first.</summary>
    public static readonly string[] ActionControls = [AttackButton, RepairButton, RepairState, BuildButton, StationButton, SearchButton, RallyButton];

    /// <summary>The state markers, by holding state.</summary>
    public static readonly string[] StateMarks = ["sys_state_0", "sys_state_1", "sys_state_2"];

    /// <summary>The durability fill colours: worn, half, whole.</summary>
    public static readonly string[] FillImages = ["sys_fill_image_0", "sys_fill_image_1", "sys_fill_image_2"];

    /// <summary>
    /// Pairs each march button with the action its press sends; OnInitialize adds one handler per
    /// pair. SupplyButton stands here but not in ActionControls, so DrawButtons leaves its
    /// visibility alone.
    /// </summary>
    private static readonly (string Button, CmdSendTroops.Action Action)[] SendButtons =
    [
        (AttackButton, CmdSendTroops.Action.Attack),
        (BuildButton, CmdSendTroops.Action.Build),
        (RepairButton, CmdSendTroops.Action.Repair),
        (StationButton, CmdSendTroops.Action.Station),
        (SupplyButton, CmdSendTroops.Action.Supply),
    ];

    /// <summary>
    /// Looked up again at each use and possibly null, so callers either test it first or pass it on
    /// as it is.
    /// </summary>
    private AllianceBuilding? Building => ParameterCenter.AllianceBuilding;

    /// <summary>
    /// What a stationary building shows beside the station-info and demolish buttons: by whose it is, whether it is
    /// built and whole, who holds it as seen from the player's alliance, and whether a march of the player is in it.
    /// </summary>
    public static string[] StationaryActions(bool own, bool built, int onMe, bool mine, bool full)
    {
        // Tested before ownership, so a building held by others offers attack, rally and scouting
        // even when it belongs to the player's own alliance.
        if (onMe == AllianceBuildingHeroSquadCenter.HeldByOthers)
        {
            return mine ? [] : [AttackButton, RallyButton, SearchButton];
        }

        if (own)
        {
            // The first match wins, so the order counts: a march inside, then unbuilt, then whole.
            // A built building at rate 0.6 without a march of the player falls through to the
            // repair button; at rate 1 it gets the station button.
            return mine ? [RepairState]
                : !built ? [BuildButton]
                : full ? [StationButton]
                : [RepairButton];
        }

        // Reached for a building outside the player's alliance that is not held by others. The
        // held state leaves out the rally, and a march of the player inside replaces the attack
        // with the marker.
        return onMe switch
        {
            AllianceBuildingHeroSquadCenter.Held => mine ? [RepairState] : [AttackButton],
            _ => mine ? [] : [AttackButton, RallyButton],
        };
    }

    /// <summary>The fill colour of a durability rate: below 0.3, below 0.7, or from 0.7 up.</summary>
    public static int FillIndex(float rate) => rate < 0.3f ? 0 : rate < 0.7f ? 1 : 2;

    /// <summary>
    /// The first layout (the panel at the far side, its tail toward the building) or the second. A targeting command
    /// compares against the player's castle and turns the choice round.
    /// </summary>
    public static bool FirstLayout(float buildingX, float referenceX, bool possible) => possible ? buildingX <= referenceX : buildingX > referenceX;

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        Ticking = true;
        ParameterCenter.AllianceBuildingRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceBuildingListening = true;
        Listener.AllianceMarkListening = true;
        Listener.AllianceMemberListening = true;
        Listener.HeroSquadListening = true;
        AddButtonClickHandler(SearchButton, Scout);
        // The rally popup reads the same ParameterCenter.AllianceBuilding, so no target is handed
        // over here.
        AddButtonClickHandler(RallyButton, () =>
        {
            UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
            UiSystem.Required.Open<AllianceBuildingRallyPopup>();
        });
        foreach (var (button, action) in SendButtons)
        {
            // The loop variables are fresh in each pass, so each handler keeps its own action.
            // Building is read at the press and not when the handler is added, so the command gets
            // the building selected at that moment.
            AddButtonClickHandler(button, () => PlayCommand<CmdSendTroops>(null, null, Building, action));
        }

        AddButtonClickHandler(ReturnButton, Return);
        AddClosingButtonClickHandler(StationInfoButton, () => UiSystem.Required.Open<AllianceBuildingStationedInfo>());
        AddClosingButtonClickHandler(DemolishButton, Demolish);
        AddClosingButtonClickHandler(AllianceInfoButton, OpenAlliance);
        AddClosingButtonClickHandler(BookmarkButton, Bookmark);
        AddClosingButtonClickHandler(ShareButton, () =>
        {
            if (Building is { } building)
            {
                PlayCommand<HexShare>(null, null, My.User, building.Hex);
            }
        });
        OnActivated += () =>
        {
            // Place sets the side and the scroll, and the panel is then fitted to the screen from
            // there. Redraw does not call Place, so a data change does not move the panel to the
            // other side.
            Place();
            KeepPanelOnScreen();
            return true;
        };
        OnUpdate += Redraw;
        OnDraw += KeepPanelOnScreen;
        OnTick += () =>
        {
            // The property pattern covers a missing building as well as a whole one. From rate 1
            // up the tick does nothing, and the labels change through Redraw.
            if (Building is { DurabilityCenter.Rate: < 1f } building)
            {
                DrawDurability(building);
                DrawRemainTime(building);
            }
        };
        OnOtherBehaviourClick += (window, _) =>
        {
            // NoticePopup is let through because Scout opens it as a dialog and handles its answer
            // in this window; closing on that press would take the bubble away in the middle of
            // the question.
            if (window is not (AllianceBuildingInfo or NoticePopup))
            {
                Shutdown();
            }
        };
        OnShutdown += () => KingdomObjectSelectionHelper.Deselect(Building);
    }

    /// <summary>
    /// A missing building fails the pattern just as a deleted one does, so the window does not
    /// verify without a live building.
    /// </summary>
    public override bool Verify() => base.Verify() && Building is { Record.Deleted: false };

    private void Redraw()
    {
        if (Building is not { } building)
        {
            return;
        }

        DrawRemainTime(building);
        Find<BaseCoordinateLink>(CoordinateLink)?.Set(building.Hex);
        SetLabelPlainText(NameText, building.DisplayNameWithAlliance);
        if (building.AllianceMarkCenter.Active is { } mark)
        {
            Find<BaseAllianceMark>(MarkBlock)?.Set(mark);
        }

        var state = building.HeroSquadCenter.StationedStateOnBuilding;
        for (var i = 0; i < StateMarks.Length; i++)
        {
            // The holding state is itself the index into StateMarks, so the array order must
            // follow the state values. A state outside 0 to 2 hides all three markers.
            SetActive(StateMarks[i], i == state);
        }

        DrawButtons(building);
        DrawDurability(building);
    }

    private void DrawRemainTime(AllianceBuilding building)
    {
        // With no march stationed there is no time to show, so the label is hidden and its text is
        // left unset.
        if (!building.HeroSquadCenter.StationedAll.Any())
        {
            SetActive(RemainTimeText, false);
            return;
        }

        var rate = building.DurabilityCenter.Rate;
        SetActive(RemainTimeText, rate < 1f);
        // At rate 0.4 a building in the Held state shows the time until it is whole, and in
        // another state the time until it is pulled down. At rate 1 the text is still written, but
        // the label is hidden.
        var format = building.HeroSquadCenter.StationedStateOnBuilding == AllianceBuildingHeroSquadCenter.Held ? ToMaxKey : ToDemolishKey;
        SetLabelText(RemainTimeText, format, UiHelper.ConvertDateToString(building.DurabilityCenter.RemainTime));
    }

    private void DrawButtons(AllianceBuilding building)
    {
        // StationaryActions returns just the controls to show, so without this pass those of an
        // earlier state would stay visible.
        foreach (var control in ActionControls)
        {
            SetActive(control, false);
        }

        // An alliance id of 0 counts as no alliance. Without the first test a building with id 0
        // would pass as own for a player whose id is 0 too. With no user the comparison is against
        // null and gives false.
        var own = building.Record.AllianceInstanceId != 0 && building.Record.AllianceInstanceId == My.User?.Record.AllianceInstanceId;
        var stationInfo = own || building.HeroSquadCenter.StationedStateOnBuilding == AllianceBuildingHeroSquadCenter.HeldByOthers;
        SetActive(StationInfoButton, stationInfo);
        SetActive(StationInfoDisabled, !stationInfo);
        SetActive(DemolishButton, building.IsPossibleDemolish);
        // Missing data compares as unequal and returns here too, leaving the action controls
        // hidden. The station info and demolish buttons are set above this point because they do
        // not depend on the interaction type.
        if (building.Data?.FieldInteractionType != FieldInteractionType.Stationary)
        {
            return;
        }

        var squads = building.HeroSquadCenter;
        // The choice rests on StationedStateOnMe, while the markers, the remaining time and the
        // station info button use StationedStateOnBuilding. Keep the two apart when changing
        // either.
        foreach (var control in StationaryActions(own, building.Record.Built, squads.StationedStateOnMe, squads.IsExistMySquad, building.DurabilityCenter.Rate >= 1f))
        {
            SetActive(control, true);
        }
    }

    private void DrawDurability(AllianceBuilding building)
    {
        var rate = building.DurabilityCenter.Rate;
        // Without building data the maximum reads 0, so a durability of 350 shows as 350/0. The
        // bar does not use this maximum: it takes the rate.
        SetLabelPlainText(DurabilityText, building.DurabilityCenter.Durability.ToString(CultureInfo.InvariantCulture) + "/" + (building.Data?.BaseDurability ?? 0).ToString(CultureInfo.InvariantCulture));
        SetSlideValue(DurabilitySlider, rate);
        // Exactly one fill image is active afterwards: rate 0.29 gives index 0, 0.3 gives 1 and
        // 0.7 gives 2.
        var fill = FillIndex(rate);
        for (var i = 0; i < FillImages.Length; i++)
        {
            SetActive(FillImages[i], i == fill);
        }
    }

    private void Place()
    {
        if (Building is not { } building)
        {
            return;
        }

        var possible = UiParameterContainer.Possible;
        // The castle is the reference only while a command is being targeted and the player has
        // one; otherwise the building is compared with the middle of the screen.
        var reference = possible && My.Castle is { } castle ? castle.Hex : FieldCameraBehaviour.ScreenCenter;
        // With the building at x 12 and the reference at 10, the first layout is chosen when
        // nothing is targeted, as 12 > 10. While targeting, 12 <= 10 fails and the second is
        // chosen. The scroll end and the two tails below follow this one result, so they cannot
        // disagree.
        var first = FirstLayout(building.Hex.World3D.x, reference.World3D.x, possible);
        SetHorizontalNormalizedPosition(ScrollView, first ? 1f : 0f);
        SetActive(Tail, first);
        SetActive(TailReverse, !first);
        var window = SceneObject.GetComponent<Engine.UI.RectTransform>();
        // Shares the vertical rule of MonsterInfo. A missing rectangle counts as position 0 and
        // height 0.
        SetVerticalNormalizedPosition(ScrollView, MonsterInfo.VerticalPosition(window?.AnchoredPosition.Y ?? 0f, window?.Rect.Height ?? 0f));
    }

    // The panel stands in the middle of a window that follows the building, so near an edge of the map view it would
    // leave the screen; the scroll that places it has no content to move it.
    private void KeepPanelOnScreen()
    {
        if (Find<Engine.UI.RectTransform>(ScrollView) is { } panel)
        {
            ScreenFit.KeepOnScreen(this, panel);
        }
    }

    private void Scout()
    {
        // A missing castle also compares as not true, so it takes the direct way like a castle
        // without a shield. With a shield the player must confirm a notice first.
        if (My.Castle?.ActionCenter.Shield != true)
        {
            UiParameterContainer.ShowCastleShieldPenaltyPopup = true;
            UiSystem.Required.Open<ScoutConfirmPopupEnemyAllianceBuilding>();
            return;
        }

        // The texts are handed over through UiParameterContainer, so they are set before the
        // dialog opens.
        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(UnprotectKey), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                // The player has just confirmed the shield notice, so the flag for the penalty
                // popup is turned off here, while the direct way above turns it on.
                UiParameterContainer.ShowCastleShieldPenaltyPopup = false;
                UiSystem.Required.Open<ScoutConfirmPopupEnemyAllianceBuilding>();
            }
        });
    }

    private void Return()
    {
        // Looked up before Close, because closing deselects the building that Building reads. When
        // the player has no march here, the bubble stays open.
        if (Building?.HeroSquadCenter.FindStationedHeroSquadByUserInstanceId(My.UserInstanceId) is not { } squad)
        {
            Logger.WriteWarningLine("NOT EXIST SQUAD");
            return;
        }

        Close();
        UiParameterContainer.HeroSquad = squad;
        UiParameterContainer.LocaleStringKey = ReturnConfirmKey;
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        UiSystem.Required.Open<AllianceBuildingWithdrawPopup>();
    }

    // Sent without waiting: the server's next records redraw the map.
    private void Demolish()
    {
        if (Building is not { } building)
        {
            return;
        }

        // The id is copied now because the answer comes later, when Building may be null or
        // another building. The packet then names the building the question was asked about.
        var id = building.Record.InstanceId;
        UiSystem.Required.ShowOkCancelMessage(DemolishWarningKey, () =>
        {
            Send(new Packets.AllianceBuildingDemolish { InstanceId = id });
            UiSystem.Required.Close<AllianceBuildingInfo>();
        });
    }

    private void OpenAlliance()
    {
        if (Building is not { } building)
        {
            return;
        }

        // The same ownership test as in DrawButtons. A building with alliance id 0 goes on to the
        // window for other alliances, which receives the building's active alliance through the
        // container.
        if (building.Record.AllianceInstanceId != 0 && building.Record.AllianceInstanceId == My.User?.Record.AllianceInstanceId)
        {
            UiSystem.Required.Open<AllianceCommon>();
            return;
        }

        UiParameterContainer.Alliance = building.AllianceCenter.Active;
        UiSystem.Required.Open<AllianceInfoElse>();
    }

    private void Bookmark()
    {
        if (Building is { } building)
        {
            My.User?.BookmarkCenter.OpenUi(building.Hex, building.DisplayNameWithAlliance);
        }
    }
}
