using System.Globalization;
using System.Numerics;
using Engine.Objects;
using Engine.UI;
using Engine.World;
using Varnis.Client.UI.Components;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The bubble beside a selected stronghold: its level, name, tile, power, action point cost, the time before it
/// expires and the rewards it can give. Attacking it starts an alliance rally: a player outside an alliance is sent
/// to find one, one without a hall of war or too late is told so, and one with less than an hour left is warned first.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class StrongholdInfo : KingdomUiBehaviour
{
    public const string AttackButton = "sys_attack_btn";
    public const string ShareButton = "sys_share_btn";
    public const string BookmarkButton = "sys_bookmark_btn";
    public const string BackButton = "sys_back_btn";
    public const string AttackTimeTipButton = "sys_attack_time_tool_tip_btn";
    public const string TipButton = "sys_tool_tip_btn";
    public const string AttackSlider = StrengthBars.AttackSlider;
    public const string DefenseSlider = StrengthBars.DefenseSlider;
    public const string LifeSlider = StrengthBars.LifeSlider;
    public const string AttackTimeText = "sys_attack_time_txt";
    public const string TroopCountText = "sys_atp_number_txt";
    public const string NameText = "sys_enemy_name_txt";
    public const string LevelText = "sys_enemy_lv_txt";
    public const string TitleText = "sys_title";
    public const string ActionPointCostText = "sys_action_point_cost_txt";
    /// <summary>The coordinate link's own label: the tile shows once, as the link.</summary>
    public const string PositionText = BaseCoordinateLink.PositionText;
    public const string PowerText = "sys_power_txt";
    public const string StrongholdImage = "sys_stronghold_img";
    public const string CoordinateLink = "base_coordinate_link";
    public const string RewardList = "sys_reward_list";
    public const string ScrollView = "sys_sv";
    public const string Tail = "sys_tail";
    public const string TailReverse = "sys_tail_reverse";
    public const string NoAllianceKey = "$str_ui_no_alliance_rally_attack";
    public const string NoHallOfWarKey = "$str_ui_toast_no_my_hall_of_war_rally_create";

    private Stronghold? Stronghold => ParameterCenter.Stronghold;

    /// <summary>How strong the stronghold is beside the strongest of the table, by power: 0 to 1, 0 without a row.</summary>
    public static float StrengthShare(StrongholdData? data, IEnumerable<StrongholdData> rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        return data is null ? 0f : StrengthBars.Share(data.Power, rows.Select(static row => row.Power));
    }

    /// <summary>
    /// The warning a rally against a stronghold with this much time left opens with: none with an hour or more left,
    /// and none either once the time is up (the rally is refused then).
    /// </summary>
    public static string? RemainWarningKey(TimeSpan remain) => remain.TotalSeconds switch
    {
        <= 0 or >= 3600 => null,
        >= 1800 => "$str_ui_msg_progress_rally_effective_time_1hour",
        >= 900 => "$str_ui_msg_progress_rally_effective_time_30min",
        >= 300 => "$str_ui_msg_progress_rally_effective_time_15min",
        _ => "$str_ui_msg_progress_rally_effective_time_5min",
    };

    /// <summary>
    /// Whether the bubble takes the far side (scroll position 1, its tail shown): a stronghold right of the screen
    /// centre does; a targeting command compares against the player's castle and turns the choice round.
    /// </summary>
    public static bool FarSide(float strongholdX, float referenceX, bool possible) => possible ? strongholdX <= referenceX : strongholdX > referenceX;

    /// <summary>
    /// Walks a transform and its children for drawn bounds: a line counts as found without widening them, any other
    /// renderer sets them the first time and widens them after.
    /// </summary>
    public static bool GetBoundWithChildren(SceneObject transform, ref Bounds bounds, ref bool encapsulate)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var found = false;
        if (transform.GetComponent<LineRenderer>() is not null)
        {
            found = true;
        }
        else if (transform.GetComponent<Renderer>() is { } renderer)
        {
            found = true;
            if (encapsulate)
            {
                bounds = new Bounds(Vector3.Min(bounds.Min, renderer.Bounds.Min), Vector3.Max(bounds.Max, renderer.Bounds.Max));
            }
            else
            {
                bounds = renderer.Bounds;
                encapsulate = true;
            }
        }

        foreach (var child in transform.Children)
        {
            found |= GetBoundWithChildren(child, ref bounds, ref encapsulate);
        }

        return found;
    }

    protected override void OnInitialize()
    {
        BuddyAttached = true;
        Ticking = true;
        ParameterCenter.BuddyStrongholdRequired = true;
        ParameterCenter.StrongholdRequired = true;
        ParameterCenter.MyCastleRequired = true;
        ParameterCenter.MyUserRequired = true;
        Listener.StrongholdListening = true;
        AddButtonClickHandler(AttackButton, Attack);
        AddButtonClickHandler(ShareButton, () =>
        {
            if (Stronghold is { } stronghold)
            {
                PlayCommand<HexShare>(null, null, My.User, stronghold.Hex);
            }
        });
        AddClosingButtonClickHandler(BookmarkButton, Bookmark);
        AddButtonClickHandler(BackButton, Close);
        AddButtonClickHandler(AttackTimeTipButton, () => ToggleActive(TipButton));
        AddButtonClickHandler(TipButton, () => ToggleActive(TipButton));
        OnActivated += Activate;
        OnUpdate += Redraw;
        OnDraw += KeepPanelOnScreen;
        OnTick += DrawTimeLeft;
        OnOtherBehaviourClick += (window, _) =>
        {
            if (window is not (StrongholdInfo or NoticePopup))
            {
                Shutdown();
            }
        };
        OnClose += () =>
        {
            UiSystem.Required.Close<Tooltip>();
            return true;
        };
        OnShutdown += () => KingdomObjectSelectionHelper.Deselect(Stronghold);
    }

    private bool Activate()
    {
        if (Stronghold is not { } stronghold)
        {
            return false;
        }

        Send(new Packets.ActionPointRefresh());
        Place(stronghold);
        KeepPanelOnScreen();
        SetRewards(stronghold);
        StrengthBars.Draw(this, StrengthShare(stronghold.Data, DataCaches?.Stronghold.Rows ?? []));
        SetActive(TipButton, false);
        Find<BaseCoordinateLink>(CoordinateLink)?.Set(stronghold.Hex);
        return true;
    }

    private void Place(Stronghold stronghold)
    {
        var possible = UiParameterContainer.Possible;
        var reference = possible && My.Castle is { } castle ? castle.Hex : FieldCameraBehaviour.ScreenCenter;
        var far = FarSide(stronghold.Hex.World3D.x, reference.World3D.x, possible);
        SetHorizontalNormalizedPosition(ScrollView, far ? 1f : 0f);
        SetActive(Tail, far);
        SetActive(TailReverse, !far);
        var window = SceneObject.GetComponent<RectTransform>();
        SetVerticalNormalizedPosition(ScrollView, MonsterInfo.VerticalPosition(window?.AnchoredPosition.Y ?? 0f, window?.Rect.Height ?? 0f));
        if (Find<RectTransform>(ScrollView) is { } panel)
        {
            var side = far ? 0f : 1f;
            panel.AnchorMin = panel.AnchorMax = new Vector2(side, panel.AnchorMin.Y);
            panel.Pivot = new Vector2(side, 0.5f);
            panel.AnchoredPosition = new Vector2(far ? UiLook.Gap : -UiLook.Gap, panel.AnchoredPosition.Y);
        }
    }

    // The panel stands in the middle of a window that follows the stronghold, so near the top or bottom of the map
    // view it would leave the screen with its buttons; the scroll above has no content to move it.
    private void KeepPanelOnScreen()
    {
        if (Find<RectTransform>(ScrollView) is { } panel)
        {
            ScreenFit.KeepOnScreen(this, panel);
        }
    }

    private void SetRewards(Stronghold stronghold)
    {
        foreach (var row in List.GetAllEntries<MonsterInfoRewardItem>(RewardList))
        {
            row.SceneObject.Destroy();
        }

        foreach (var reward in MonsterInfo.Rewards(stronghold.Data?.RewardModuleSetId ?? 0))
        {
            List.Add<MonsterInfoRewardItem>(RewardList, row => row.Reward = new RewardManipulator(reward, 1))?.Open();
        }
    }

    private void Redraw()
    {
        if (Stronghold is not { } stronghold)
        {
            return;
        }

        DrawTimeLeft();
        var data = stronghold.Data;
        var level = stronghold.Level.ToString(CultureInfo.InvariantCulture);
        SetLabelPlainText(TroopCountText, (My.User?.TroopCenter.TotalCount ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelPlainText(NameText, stronghold.DisplayName);
        SetLabelPlainText(LevelText, "Lv." + level);
        SetLabelPlainText(TitleText, Title(stronghold));
        SetLabelPlainText(ActionPointCostText, (data?.ActionPointCost ?? 0).ToString("N0", CultureInfo.CurrentCulture));
        SetLabelPlainText(PositionText, stronghold.Hex.Coordinate2DString);
        SetLabelPlainText(PowerText, data is null ? string.Empty : data.Power.ToString("N0", CultureInfo.CurrentCulture));
        if (data?.StrongholdIconPath is { Length: > 0 } icon)
        {
            SetImage(StrongholdImage, icon);
        }
    }

    private static string Title(Stronghold stronghold) => "Lv." + stronghold.Level.ToString(CultureInfo.InvariantCulture) + " " + stronghold.DisplayName;

    private void DrawTimeLeft()
    {
        if (Stronghold is { } stronghold)
        {
            var left = stronghold.RallyCenter.RemainTime;
            SetLabelTimeString(AttackTimeText, left < TimeSpan.Zero ? TimeSpan.Zero : left);
        }
    }

    private void Attack()
    {
        if (Stronghold is not { } stronghold)
        {
            return;
        }

        if (My.User?.AllianceCenter.Join != true)
        {
            UiSystem.Required.ShowMessage(NoAllianceKey);
            UiSystem.Required.Open<AllianceInitialPopup>();
            Close();
            return;
        }

        if (My.Buildings?.HallOfWar is not { Record.Level: > 0 })
        {
            UiSystem.Required.ShowMessage(NoHallOfWarKey);
            Close();
            return;
        }

        var remain = stronghold.RallyCenter.RemainTime;
        if (remain <= TimeSpan.Zero)
        {
            UiSystem.Required.ShowMessage(RallyStrongholdAttack.ClosedKey);
            Close();
            return;
        }

        if (RemainWarningKey(remain) is not { } warning)
        {
            UiSystem.Required.Open<StrongholdRallyPopup>();
            return;
        }

        // The panel closes however the player answers the warning.
        UiParameterContainer.LocaleStringKey = string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text(warning), 5);
        UiParameterContainer.OkLocaleStringKey = "$str_embed_confirm";
        UiParameterContainer.TitleLocaleStringKey = string.Empty;
        OpenDialog<NoticePopup>(notice =>
        {
            if (notice.Confirmed)
            {
                UiParameterContainer.Stronghold = stronghold;
                UiSystem.Required.Open<StrongholdRallyPopup>();
            }

            Close();
        });
    }

    private void Bookmark()
    {
        if (Stronghold is { } stronghold)
        {
            My.User?.BookmarkCenter.OpenUi(stronghold.Record.Hex, Title(stronghold));
        }
    }
}
