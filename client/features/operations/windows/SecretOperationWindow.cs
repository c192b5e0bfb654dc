/*
 * Shows the missions and levels held by the player's information centre and keeps the mission rows
 * in step with them. Activate notes the level at opening, Redraw refreshes the panels on each
 * update and restarts the list routine, and Tick runs the countdown and asks for a renewal when it
 * is over. The list routine removes and adds rows over several frames, so a restart stops the
 * earlier run first. Clicks on a row come back to OnRowClicked, which searches the map, claims the
 * reward or focuses the march. Popups get their level data through UiParameterContainer, which is
 * filled before they open.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// The player's secret operations: the operation level and its progress, the limit level and its break-through, the
/// action points, the time to the next mission set, and one row per valid mission. Once the renewal time has passed
/// it asks for a new set when it opens and then at most every 20 seconds, without stopping a running command (a
/// refused ask is tried again at the next tick).
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class SecretOperationWindow : MainUiBehaviour
{
    /// <summary>
    /// SecretOperationTemplates builds the elements under these same constants.
    /// </summary>
    public const string ApButton = "sys_ap_btn";
    public const string LevelTooltipButton = "sys_level_tooltip_btn";
    public const string BreakthroughButton = "sys_limit_breakthrough";
    public const string ScrollView = "sys_scroll_view";
    public const string OperationList = "sys_operation_list";
    public const string ListEmptyText = "sys_list_empty_txt";
    public const string RedDot = "sys_reddot_img";
    public const string OperationLevelText = "sys_operation_level";
    public const string ProgressCountText = "sys_progress_count";
    public const string OperationLevelFill = "sys_operation_level_foreground";
    public const string LimitLevel = "sys_limit_level";
    public const string LimitLevelMax = "sys_limit_level_max";
    public const string LimitLevelText = "sys_limit_level_text";
    public const string ApInfoText = "sys_ap_info_txt";
    public const string ApFill = "sys_ap_foreground";
    public const string RemainText = "sys_remain_secret_operation";
    public const string OperationTimeText = "sys_operation_time";
    /// <summary>
    /// These texts hold a {0} that is replaced with the level, row count or remaining time;
    /// NoMarchKey is shown as it is.
    /// </summary>
    public const string OperationLevelKey = "$str_ui_secret_operation_level";
    public const string LimitLevelKey = "$str_ui_limit_level";
    public const string RemainKey = "$str_ui_remain_secret_operation";
    public const string NewTimeKey = "$str_ui_new_secret_operation_time";
    public const string NoMarchKey = "$str_ui_trainingground_field_empty";
    public static readonly TimeSpan RenewalPace = TimeSpan.FromSeconds(20);

    /// <summary>
    /// The level the player has already been shown; Redraw opens the result popup when the current
    /// one differs.
    /// </summary>
    private int _previousOperationLevel;
    /// <summary>
    /// Redraw's copy of the renewal time for Tick. Until the first redraw it lies in the past, so
    /// Tick shows no countdown.
    /// </summary>
    private DateTime _renewTime = DateTime.MinValue;
    /// <summary>
    /// When Tick or Activate last dealt with a renewal. The minimum value lets the first due tick
    /// ask without waiting out RenewalPace.
    /// </summary>
    private DateTime _secretMissionUpdateTime = DateTime.MinValue;
    /// <summary>
    /// The running list update, or null when none runs; Updating reads it.
    /// </summary>
    private Engine.Scheduling.Routine? _updateRoutine;

    /// <summary>The mission rows shown, in list order.</summary>
    public IReadOnlyList<SecretOperationEntry> AllItems =>
        [.. List.GetAllEntries<SecretOperationEntry>(OperationList).Where(static row => row.SceneObject.ActiveSelf && !row.SceneObject.IsDestroyed)];

    /// <summary>True while the list is being brought up to date.</summary>
    public bool Updating => _updateRoutine is not null;

    private static User? Me => My.User;

    /// <summary>
    /// Looked up anew at each use and null without a user, so callers test it before they read from
    /// it.
    /// </summary>
    private static UserSecretOperationInformationCenter? Information => Me?.SecretOperationInformationCenter;

    /// <summary>The order of the list: cleared missions first, then the earliest to run out.</summary>
    public static IEnumerable<SecretOperationMission> Ordered(IEnumerable<SecretOperationMission> missions) =>
        missions.OrderByDescending(static m => m.Record.Clear).ThenBy(static m => ServerTime.AsUtc(m.Record.ExpireTime));

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.ActionPointListening = true;
        Listener.CastleListening = true;
        Listener.SecretOperationInformationListening = true;
        Listener.SecretOperationMissionListening = true;
        Listener.StatisticsListening = true;
        DebugSelectSecretOperationMissionListening = true;
        Ticking = true;
        AddButtonClickHandler(ApButton, () => UiSystem.Required.Open<LordProfileApUsePopup>());
        AddButtonClickHandler(LevelTooltipButton, OpenLevelTip);
        AddButtonClickHandler(BreakthroughButton, () => UiSystem.Required.Open<SecretOperationOvercomePopup>());
        OnActivated += Activate;
        // Counted at each draw and not in Redraw, because the list routine goes on adding and
        // removing rows after Redraw has returned.
        OnDraw += () => SetLabelText(RemainText, LocaleStringSystem.Text(RemainKey).Replace("{0}", AllItems.Count.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        OnTick += Tick;
        OnUpdate += Redraw;
        OnDebugSelectSecretOperationMission += MarkDebug;
    }

    private bool Activate()
    {
        // Taken at each opening, so that a level gained while the window was closed, or simply a
        // level above 0, does not open the result popup.
        _previousOperationLevel = Information?.OperationLevel ?? 0;
        // The opening's ask counts for the tick's pace, so that the first tick does not ask a second time at once.
        if (Information is { } information && TimeHelper.UtcNow > information.RenewTime && AskRenewal())
        {
            // Noted only when the ask went out; after a refused one the tick is free to try at
            // once.
            _secretMissionUpdateTime = TimeHelper.UtcNow;
        }

        SetVerticalNormalizedPosition(ScrollView, 1f);
        return true;
    }

    private void Redraw()
    {
        if (Me is not { } me || Information is not { } information)
        {
            return;
        }

        // Checked before anything is drawn, so that no result popup opens from a window that is
        // about to close.
        if (me.MapOut)
        {
            Close();
            return;
        }

        // Going from level 3 to 4 opens the popup once: the new level is stored below, and the
        // next redraw compares 4 with 4.
        if (information.OperationLevel != _previousOperationLevel)
        {
            UiParameterContainer.PreviousSecretOperationLevelData = information.PreviousOperationLevelData;
            UiParameterContainer.NextSecretOperationLevelData = information.CurrentOperationLevelData;
            UiSystem.Required.Open<SecretOperationLevelResultPopup>();
            _previousOperationLevel = information.OperationLevel;
        }

        RestartList();
        _renewTime = information.RenewTime;
        // A first answer from the rows as they now stand; OnUpdateList sets it again after its
        // last change.
        SetActive(ListEmptyText, AllItems.Count == 0);
        SetActive(RedDot, information.BreakthroughLimitLevel);
        SetLabelText(OperationLevelText, LocaleStringSystem.Text(OperationLevelKey).Replace("{0}", information.OperationLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        SetLabelText(ProgressCountText, information.OperationLevelProgressCount);
        SetFillAmount(OperationLevelFill, information.OperationLevelProgressRate);
        // The two panels share one spot in the layout, so they are switched by opposite values of
        // the same flag.
        SetActive(LimitLevel, !information.MaxLimitLevelReached);
        SetActive(LimitLevelMax, information.MaxLimitLevelReached);
        SetLabelText(LimitLevelText, LocaleStringSystem.Text(LimitLevelKey).Replace("{0}", information.LimitLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // Without action point data the label reads 0/0 and the bar is empty.
        var ap = me.ActionPointCenter.LordAp?.LordApCenter;
        SetLabelText(ApInfoText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", ap?.RepresentationValue ?? 0, ap?.Max ?? 0));
        SetFillAmount(ApFill, ap?.CurrentApRate ?? 0f);
    }

    private void Tick()
    {
        var now = TimeHelper.UtcNow;
        // While the renewal lies ahead, only the countdown changes and nothing is asked.
        if (_renewTime - now > TimeSpan.Zero)
        {
            SetLabelText(OperationTimeText, LocaleStringSystem.Text(NewTimeKey).Replace("{0}", SecretOperationCountdown.Text(_renewTime - now), StringComparison.Ordinal));
            return;
        }

        // After an ask at second 0, ticks up to and including second 20 stop here, and the first
        // one later may ask again.
        if (now - _secretMissionUpdateTime <= RenewalPace)
        {
            return;
        }

        // A renewal that could not start (another command runs) is asked again at the next tick.
        if (Information is { } information && now > information.RenewTime && !AskRenewal())
        {
            return;
        }

        // Also reached without an ask, when there is no information or its own renewal time has
        // already moved ahead of the copy in _renewTime; the next check then waits out the pace
        // too.
        _secretMissionUpdateTime = now;
    }

    /// <summary>Asks for a new mission set unless another command runs; true when the ask went out.</summary>
    private static bool AskRenewal() => CommandSystem.Required.Play<SecretOperationUpdate>() is not null;

    /// <summary>
    /// Fills the same two container slots as Redraw, but one level on: the current level goes in as
    /// the previous one and the level after it as the next.
    /// </summary>
    private void OpenLevelTip()
    {
        UiParameterContainer.PreviousSecretOperationLevelData = Information?.CurrentOperationLevelData;
        UiParameterContainer.NextSecretOperationLevelData = Information?.NextOperationLevelData;
        UiSystem.Required.Open<SecretOperationLevelInfoPopup>();
    }

    private void RestartList()
    {
        // Two runs side by side could each find the same mission missing and add it twice, so the
        // old one has to stop first.
        StopRoutine(_updateRoutine);
        _updateRoutine = null;
        // While the window is hidden no routine starts and the rows stay as they are until a later
        // restart.
        if (SceneObject.ActiveInHierarchy)
        {
            // A run with nothing to remove or add never waits and may be over before this
            // assignment; RunningOrNull keeps such a finished run from counting as Updating.
            _updateRoutine = StartRoutine(OnUpdateList()).RunningOrNull();
        }
    }

    // One row destroyed or added a frame.
    private System.Collections.IEnumerator OnUpdateList()
    {
        // Picks rows whose reward was claimed, whose mission is missing or deleted, or whose time
        // is up. ToList settles the choice before the first wait; a row that expires later
        // restarts the list through OnRowExpired.
        foreach (var row in AllItems.Where(static row => row.RewardGet || row.SecretOperationMission is not { Record.Deleted: false, IsExpired: false }).ToList())
        {
            row.SceneObject.Destroy();
            yield return Engine.Scheduling.WaitForEndOfFrame.Instance;
        }

        // Read after the removals: AllItems skips destroyed rows, so a mission that lost its row
        // but is still valid gets a new one.
        var shown = AllItems.Select(static row => row.SecretOperationMission).ToHashSet();
        var adding = Ordered((Me?.SecretOperationMissionCenter.ValidSecretOperationMissions ?? []).Where(m => !shown.Contains(m))).ToList();
        foreach (var mission in adding)
        {
            // The mission and both handlers are set in the callback, before Open runs on the row.
            List.Add<SecretOperationEntry>(OperationList, row =>
            {
                row.SecretOperationMission = mission;
                row.OnClicked += OnRowClicked;
                row.OnExpired += OnRowExpired;
            })?.Open();
            yield return Engine.Scheduling.WaitForEndOfFrame.Instance;
        }

        SetActive(ListEmptyText, AllItems.Count == 0);
        // Ordered sorted just the new missions among themselves, and those rows were added after
        // the existing ones, so the whole list is sorted again by the same rule. A row without a
        // mission goes last.
        List.Sort<SecretOperationEntry>(OperationList, rows => rows.OrderByDescending(static r => r.SecretOperationMission?.Record.Clear ?? false)
            .ThenBy(static r => r.SecretOperationMission is { } m ? ServerTime.AsUtc(m.Record.ExpireTime) : DateTime.MaxValue));
        // Reached only by a run that completes; for a stopped run RestartList clears the field
        // itself.
        _updateRoutine = null;
    }

    private void OnRowExpired(SecretOperationEntry row) => RestartList();

    private void OnRowClicked(SubUiBehaviour sender, string button)
    {
        if (sender is not SecretOperationEntry { SecretOperationMission: { } mission } row)
        {
            return;
        }

        // A mission may run out between drawing and clicking; the click then only refreshes the
        // list, and the window stays open.
        if (mission.IsExpired)
        {
            RestartList();
            return;
        }

        switch (button)
        {
            case SecretOperationEntry.MoveButton:
                Move(mission);
                Close();
                break;
            // A row already claimed ignores further clicks, so one reward is not asked for twice.
            case SecretOperationEntry.RewardGetButton when !row.RewardGet:
                CollectReward(row, mission);
                break;
            case SecretOperationEntry.HeroFocusButton:
                FocusMarch(mission);
                Close();
                break;
        }
    }

    private static void Move(SecretOperationMission mission)
    {
        if (WorldSearchSelectInfoPopup.Searcher is not { } searcher)
        {
            return;
        }

        // Other operation types start no search.
        switch (mission.OperationType)
        {
            case SecretOperationType.Rescue:
                searcher.SearchSecretOperationMissionRescueCamp(mission);
                break;
            case SecretOperationType.Monster:
                searcher.SearchSecretOperationMissionMonster(mission);
                break;
        }
    }

    // The row goes at once; a refused claim takes back the client's deletion and brings the row back.
    private void CollectReward(SecretOperationEntry row, SecretOperationMission mission)
    {
        // Set first, since both the click guard and the list routine's removal test read it.
        row.RewardGet = true;
        // Has to come before the Destroy below, while the row and its reward items still exist to
        // fly from.
        row.PlayParticle();

        // Marked before the claim starts: a claim refused at once must find the mark to take back.
        mission.Record.Deleted = true;
        row.SceneObject.Destroy();
        // The callback handles the refusal. The destroyed row is not revived: with the deletion
        // mark gone, the restarted list finds the mission without a row and adds a new one if it
        // still counts as valid.
        PlayCommand<SecretOperationMissionRewardGet>(null, _ =>
        {
            mission.Record.Deleted = false;
            RestartList();
        }, mission);
    }

    private static void FocusMarch(SecretOperationMission mission)
    {
        // The mission's march is the squad whose instance id it recorded; with no user or no such
        // squad the message below is shown instead.
        if (Me?.HeroSquadCenter.All.FirstOrDefault(march => march.Record.InstanceId == mission.Record.HeroSquadInstanceId) is { } march)
        {
            CommandSystem.Required.ForcedPlay<FocusToHeroSquad>(march, true);
            return;
        }

        UiSystem.Required.ShowMessage(NoMarchKey);
    }

    private void MarkDebug(SecretOperationMission selected)
    {
        // Sets the mark on or off for each row, so an earlier selection loses its mark without a
        // separate reset.
        foreach (var row in AllItems)
        {
            row.SetActive(SecretOperationEntry.DebugCheck, row.SecretOperationMission?.Record.InstanceId == selected.Record.InstanceId);
        }
    }
}
