/*
 * Runs the gift box popup from the player's box center. Each update calls Redraw, which sets the
 * gauge, counts and cover and then calls DrawBoxes; a tab switch calls DrawBoxes alone. DrawBoxes
 * restarts a routine that brings _kept in line with the center over several frames, ShowTab
 * filters _kept into _shown, and _rows makes rows for the part in view. Opening a present is a
 * chain: OpenPresent starts the shake, its end calls ReceivePresent, a successful command starts
 * the end animation, and that animation's end shows the rewards.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.UI.Controls;
using Varnis.Client.Commands;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The gift box window: normal and premium boxes in two tabs, receive all for the normal ones, the present box with
/// its key gauge and opening, and on the premium tab the switch that leaves the player's name off the boxes the
/// player's purchases give. While a box command runs, no box button sends anything. The list holds every box of the
/// tab but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class AllianceBoxMain : MainUiBehaviour
{
    /// <summary>
    /// These names are how handlers and setters find their controls. AllianceBoxTemplates builds
    /// the window from the same constants, so the two stay in step.
    /// </summary>
    public const string NormalToggle = "sys_normal_toggle";
    public const string PremiumToggle = "sys_luxurious_toggle";
    public const string BoxList = "sys_box_list";
    public const string NormalEmpty = "sys_normal_empty_img";
    public const string PremiumEmpty = "sys_luxurious_empty_img";
    public const string NormalEmptyButton = "sys_normal_empty_btn";
    public const string PremiumEmptyButton = "sys_advanced_empty_btn";
    public const string AllGetButton = "sys_allget_btn";
    public const string NormalDot = "sys_normal_reddot_image";
    public const string NormalDotText = "sys_normal_reddot_count_text";
    public const string PremiumDot = "sys_premium_reddot_image";
    public const string PremiumDotText = "sys_premium_reddot_count_text";
    public const string AnonymousButton = "sys_anonymous_change_button";
    public const string AnonymousImage = "sys_anonymous_enable_img";
    public const string InfoButton = "sys_alliancebox_info_btn";
    public const string TooltipPosition = "sys_tooltip_position";
    public const string PresentImage = "alliancebox_img";
    public const string PresentPicture = "stackable/box/box_treasure_01";
    public const string PresentButton = "sys_present_button";
    public const string PresentCountBackground = "sys_alliancebox_num_bg";
    public const string PresentCountText = "alliancebox_num_txt";
    public const string PointSlider = "sys_pickup_point_slider";
    public const string PointText = "sys_pickup_point_text";
    public const string Cover = "sys_alliancebox_cover";
    public const string GetTime = "sys_alliancebox_get_time";
    public const string OpenTimeText = "sys_open_num_txt";
    public const string LevelText = "sys_alliancebox_level_txt";
    /// <summary>
    /// Each state name serves both as the trigger and as the state it starts. Only the start and
    /// end states have end handlers, so a failed opening leads to no further step.
    /// </summary>
    public const string StartState = "alliance_box_start";
    public const string EndState = "alliance_box_end";
    public const string FailState = "alliance_box_fail";
    public const string InfoKey = "$str_ui_alliance_box_desc_info";
    public const string CountKey = "$str_ui_count_countmax";
    public const string Scroll = "sys_box_scroll";

    // Every box the list took, of both tabs, in the list's order; the tab shown lists those of its type.
    private readonly List<AllianceBox> _kept = [];
    /// <summary>
    /// Rebuilt from _kept by each ShowTab and handed to _rows; changes made here directly are lost
    /// at the next call.
    /// </summary>
    private readonly List<AllianceBox> _shown = [];
    private AllianceBoxType _currentType = AllianceBoxType.Normal;
    private Routine? _UpdateBoxList;
    /// <summary>
    /// Set in OnInitialize; Rows and Listed cannot be read before that.
    /// </summary>
    private VisibleRows<AllianceBox, AllianceBoxEntry> _rows = null!;

    public AllianceBoxType CurrentType => _currentType;

    /// <summary>The rows in view on the current tab, in list order.</summary>
    public IReadOnlyList<AllianceBoxEntry> Rows => _rows.Rows;

    /// <summary>The boxes the current tab lists, in list order, in view or not.</summary>
    public IReadOnlyList<AllianceBox> Listed => _rows.Values;

    private static UserAllianceBoxCenter? Boxes => My.User?.AllianceBoxCenter;

    /// <summary>
    /// Other kinds of command do not count, so they do not hold back receiving or opening.
    /// </summary>
    private static bool BoxCommandRunning => CommandSystem.Required.ActiveCommand is AllianceBoxCommand;

    /// <summary>The list's order: receivable boxes first, then the box ending latest.</summary>
    public static IEnumerable<AllianceBox> Sorted(IEnumerable<AllianceBox> boxes) =>
        boxes.OrderBy(static box => AllianceBoxEntry.IsReceivable(box) ? 0 : 1).ThenByDescending(static box => box.Record.EndTime);

    /// <summary>The cover hides the gauge only once the keys pass the level's requirement.</summary>
    public static bool Covered(long points, int maxPoints) => points > maxPoints;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        ParameterCenter.MyAllianceRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceMemberListening = true;
        Listener.AllianceBoxListening = true;
        AddToggleClickHandler(NormalToggle, on => SelectTab(on, AllianceBoxType.Normal));
        AddToggleClickHandler(PremiumToggle, on => SelectTab(on, AllianceBoxType.Premium));
        AddClosingButtonClickHandler(NormalEmptyButton, SearchStrongholds);
        AddClosingButtonClickHandler(PremiumEmptyButton, AllianceBoxRewards.OpenCashShop);
        AddButtonClickHandler(AllGetButton, ReceiveAll);
        AddButtonClickHandler(AnonymousButton, ChangeAnonymity);
        AddButtonClickHandler(InfoButton, ShowInfo);
        AddButtonClickHandler(PresentButton, OpenPresent);
        // The opening command waits for the shake to end, and the rewards wait for the end
        // animation, so the player sees the box open first.
        AddAnimationEndHandler(PresentImage, StartState, ReceivePresent);
        AddAnimationEndHandler(PresentImage, EndState, ShowPresentRewards);
        SetImage(PresentImage, PresentPicture);
        // Height and spacing are the template's own constants, so the positions worked out for
        // rows out of view match the built rows. The last callback gives a row its box.
        _rows = new VisibleRows<AllianceBox, AllianceBoxEntry>(this, BoxList, Scroll, AllianceBoxTemplates.RowHeight, AllianceBoxTemplates.RowSpacing, static _ => { }, static (row, box) => row.AllianceBox = box);
        AddScrollRectChangeHandler(Scroll, _ => _rows.Refresh());
        // Each activation starts on the normal tab. The field is set directly, so the tab is right
        // even if the toggle was already on and reports no change.
        OnActivated += () =>
        {
            _currentType = AllianceBoxType.Normal;
            SetToggle(NormalToggle, true);
            return true;
        };
        OnUpdate += Redraw;
        // Only the countdown is rewritten here; the list and gauge wait for an update. Redraw
        // decides whether the countdown is visible.
        OnDraw += () =>
        {
            if (Boxes?.LastPresent is { } present)
            {
                SetLabelText(OpenTimeText, present.RemainTimeString);
            }
        };
        OnShutdown += () =>
        {
            StopRoutine(_UpdateBoxList);
            _UpdateBoxList = null;
        };
    }

    /// <summary>
    /// The toggle handlers also take the off state. Only the one switched on acts, so a switch from
    /// normal to premium redraws once, for premium.
    /// </summary>
    private void SelectTab(bool on, AllianceBoxType type)
    {
        if (!on)
        {
            return;
        }

        _currentType = type;
        DrawBoxes();
    }

    private void Redraw()
    {
        if (Boxes is not { } boxes)
        {
            return;
        }

        // With a maximum of 0 the range becomes 0 to 1 and the value below is 0, which gives an
        // empty gauge and not a range of no length.
        SetSliderMinMax(PointSlider, 0f, Math.Max(1, boxes.AllianceBoxMaxPoint));
        DrawBoxes();
        // After a successful opening this is what enables the button again, since ReceivePresent's
        // success path only starts the end animation.
        SetButtonEnable(PresentButton, true);
        var presents = boxes.ReceiveablePresentCount;
        SetActive(PresentCountBackground, presents > 0);
        SetLabelText(PresentCountText, "x " + presents.ToString(CultureInfo.CurrentCulture));
        var points = boxes.AllianceBoxPoint;
        var max = boxes.AllianceBoxMaxPoint;
        // The slider stops at the maximum while the text keeps the real count: 130 keys of 100
        // fill the gauge and read 130 and 100. At exactly 100 the gauge still shows; from 101 the
        // cover replaces it.
        SetSlideValue(PointSlider, max > 0 ? Math.Min(points, max) : 0);
        SetLabelLocalString(PointText, CountKey, points.ToString(CultureInfo.CurrentCulture), max.ToString(CultureInfo.CurrentCulture));
        SetActive(GetTime, boxes.LastPresent is not null);
        SetLabelText(LevelText, string.Format(CultureInfo.InvariantCulture, "Lv{0}.", boxes.AllianceBoxLevel));
        DrawAnonymity(My.User?.AllianceMemberCenter.Active?.Record.Anonymous == true);
        var covered = Covered(points, max);
        SetActive(Cover, covered);
        SetActive(PointSlider, !covered);
    }

    private void DrawBoxes()
    {
        if (Boxes is not { } boxes)
        {
            return;
        }

        var all = boxes.AllianceBoxAll?.ToList() ?? [];
        var normal = _currentType == AllianceBoxType.Normal;
        // Emptiness is judged from the center's boxes, not from the rows taken so far, so the
        // empty picture does not show while the routine is still adding boxes.
        SetActive(NormalEmpty, normal && !all.Any(static box => box.Data.Type == AllianceBoxType.Normal));
        SetActive(PremiumEmpty, !normal && !all.Any(static box => box.Data.Type == AllianceBoxType.Premium));
        SetActive(AllGetButton, normal && boxes.ReceiveableNormalAllianceBoxCount > 0);
        DrawDot(NormalDot, NormalDotText, boxes.ReceiveableNormalAllianceBoxCount);
        DrawDot(PremiumDot, PremiumDotText, boxes.ReceiveablePremiumAllianceBoxCount);
        SetActive(AnonymousButton, !normal);
        // Two routines changing _kept at once would upset each other's indexes, so the old one
        // stops first. Its progress stays in _kept, and the new run goes on from there.
        StopRoutine(_UpdateBoxList);
        _UpdateBoxList = StartRoutine(UpdateBoxList());
    }

    private void DrawDot(string dot, string text, int count)
    {
        SetActive(dot, count > 0);
        SetLabelText(text, count.ToString(CultureInfo.CurrentCulture));
    }

    private void DrawAnonymity(bool anonymous) => SetActive(AnonymousImage, anonymous);

    // One box removed or added per frame.
    private IEnumerator UpdateBoxList()
    {
        // Going from the end, a removal leaves the lower indexes as they were. The index is
        // checked against the count again because a frame may have passed since the last step.
        for (var i = _kept.Count - 1; i >= 0; i--)
        {
            if (i < _kept.Count && _kept[i].Record.Deleted)
            {
                _kept.RemoveAt(i);
                ShowTab();
                yield return null;
            }
        }

        ShowTab();
        var kept = _kept.ToHashSet();
        // ToList takes a snapshot, because the center's collection may change during the frames
        // between additions. Boxes already kept are left out, so a restarted run adds none twice.
        foreach (var box in (Boxes?.AllianceBoxAll ?? []).Where(box => !kept.Contains(box) && box.Data.Type == _currentType).ToList())
        {
            _kept.Add(box);
            ShowTab();
            yield return null;
        }

        // New boxes sit at the end until this point, and a run stopped earlier leaves them there.
        // The tab's boxes are then taken out and put back sorted behind the other tab's: with N1,
        // P1, N2 kept on the normal tab and only N2 receivable, _kept becomes P1, N2, N1 and the
        // tab shows N2, N1.
        var sorted = Sorted(_shown).ToList();
        _kept.RemoveAll(box => box.Record.AllianceBoxType == _currentType);
        _kept.AddRange(sorted);
        ShowTab();
        _UpdateBoxList = null;
    }

    // The tab lists the boxes of its type that the list took, in their order.
    private void ShowTab()
    {
        _shown.Clear();
        foreach (var box in _kept)
        {
            if (box.Record.AllianceBoxType == _currentType)
            {
                _shown.Add(box);
            }
        }

        _rows.Show(_shown);
    }

    private void ReceiveAll()
    {
        if (BoxCommandRunning)
        {
            return;
        }

        // Disabled before the command goes out; the empty case and both callbacks each enable it
        // again, and a new way out of this method must do the same.
        SetButtonEnable(AllGetButton, false);
        var ids = Boxes?.ReceivableNoramlAllianceBox.Select(static box => box.Record.InstanceId).ToArray() ?? [];
        if (ids.Length == 0)
        {
            SetButtonEnable(AllGetButton, true);
            return;
        }

        PlayCommand<AllianceBoxNormalGet>(
            _ =>
            {
                SetButtonEnable(AllGetButton, true);
                UiSystem.Required.Open<AllianceBoxAllReceiveResult>();
            },
            _ => SetButtonEnable(AllGetButton, true),
            ids);
    }

    /// <summary>
    /// The new state is drawn at once, before the command answers. Both callbacks then draw what
    /// the member record says, so a refused change falls back to the old mark. With no active
    /// member the current state counts as off.
    /// </summary>
    private void ChangeAnonymity()
    {
        var anonymous = !(My.User?.AllianceMemberCenter.Active?.Record.Anonymous ?? false);
        DrawAnonymity(anonymous);
        void Redraw(Command _) => DrawAnonymity(My.User?.AllianceMemberCenter.Active?.Record.Anonymous == true);
        PlayCommand<AnonymousChange>(Redraw, Redraw, anonymous);
    }

    private void ShowInfo()
    {
        // The tooltip takes its input from this shared container, so the values are set before it
        // opens.
        UiParameterContainer.LocaleStringKey = InfoKey;
        UiParameterContainer.BaseControlRect = Find<Engine.UI.RectTransform>(TooltipPosition);
        UiParameterContainer.TooltipDescriptionKey = string.Empty;
        UiSystem.Required.Open<Tooltip>();
    }

    /// <summary>
    /// With no present to receive, the button opens the preview, even while a box command runs.
    /// Otherwise it only starts the shake; the command follows in ReceivePresent.
    /// </summary>
    private void OpenPresent()
    {
        if ((Boxes?.ReceiveablePresentCount ?? 0) < 1)
        {
            UiSystem.Required.Open<AllianceBoxPresentRewardPreview>();
            return;
        }

        if (BoxCommandRunning)
        {
            return;
        }

        SetButtonEnable(PresentButton, false);
        SetAnimationTrigger(PresentImage, StartState);
    }

    // A present gone while the animation played (taken on another device, or expired) ends as a refused opening.
    private void ReceivePresent()
    {
        if (Boxes?.LastPresent is not { } present)
        {
            PresentFailed();
            return;
        }

        PlayCommand<AllianceBoxPresentGet>(_ => SetAnimationTrigger(PresentImage, EndState), _ => PresentFailed(), present.Record.InstanceId);
    }

    private void PresentFailed()
    {
        SetButtonEnable(PresentButton, true);
        SetAnimationTrigger(PresentImage, FailState);
    }

    /// <summary>
    /// Finds what the opening gave by taking the player's newest reward with the present's reason:
    /// ascending by creation time, then the last match. If none has arrived, no window opens.
    /// </summary>
    private static void ShowPresentRewards()
    {
        var reward = GameManager.Required.Managers.RewardManager.All
            .Where(static r => r.Record.UserInstanceId == My.UserInstanceId)
            .OrderBy(static r => r.Record.CreateTime)
            .LastOrDefault(static r => r.Record.Reason == RewardReasonType.AllianceBoxPresentReward);
        if (reward is null)
        {
            return;
        }

        UiParameterContainer.RewardResultManipulator = [.. reward.RewardResultManipulatorCenter.Values];
        UiSystem.Required.Open<MailRewardResultPopup>();
    }

    /// <summary>
    /// The search is opened directly from the field. From the lobby the player must first pass the
    /// gate, so the search waits for the scene change. In other scenes the windows only close.
    /// </summary>
    private static void SearchStrongholds()
    {
        UiSystem.Required.CloseAllPopupAndWindow();
        switch (SceneSystem.Required.Current?.ActiveSubScene)
        {
            case FieldSubScene:
                OpenSearch();
                break;
            case LobbySubScene:
                // Subscribed before the gate opens so the change cannot be missed. AfterGate
                // removes itself first, so one subscription opens one search.
                GameStateHelper.OnSubSceneChanged += AfterGate;
                UiSystem.Required.Open<FieldGateHoleByButton>();
                break;
        }

        static void AfterGate(SubScene _)
        {
            GameStateHelper.OnSubSceneChanged -= AfterGate;
            OpenSearch();
        }
    }

    private static void OpenSearch()
    {
        UiParameterContainer.LastSearchingType = SearchingType.Stronghold;
        UiSystem.Required.Open<WorldSearchPopup>();
    }
}
