/*
 * Runs the two-tab quest window, whose lists are filled by routines that spread their work over
 * frames. Activation picks a tab, and each update or tab change stops the running routine and
 * starts the one for the current tab. A routine gathers quests in a local list while the rows go
 * on showing the previous one, and only at its end sorts the result, copies it into the tab's
 * field and hands it to VisibleRows. A routine stopped midway therefore leaves the shown list as
 * it was. Leaving a tab or closing the window empties the lists, so the next listing starts from
 * nothing.
 */
using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The quest window: the quest tab lists the active main quest and the open sub quests, the daily mission tab the
/// day's activity bar and the open daily quests. The lists are built over frames within a budget per frame; a tab
/// lists all its quests but has rows only for those in view.
/// </summary>
[UiLayer(UiLayers.Popup)]
public sealed class QuestPopup : MainUiBehaviour
{
    public const string MainQuests = "sys_main_quests";
    public const string SubQuests = "sys_sub_quests";
    public const string Top = "sys_top";
    public const string DailyQuests = "sys_daily_quests";
    public const string DailyMissionTab = "sys_daily_mission_tab";
    public const string QuestTab = "sys_quest_tab";
    public const string QuestTabOn = "sys_quest_tab_on";
    public const string QuestTabOff = "sys_quest_tab_off";
    public const string MissionTabOn = "sys_mission_tab_on";
    public const string MissionTabOff = "sys_mission_tab_off";
    public const string QuestList = "sys_quest_list";
    public const string DailyMissionList = "sys_daily_mission_list";
    public const string QuestRedDot = "sys_quest_red_dot";
    public const string DailyRedDot = "sys_daily_red_dot";
    public const string QuestClearCount = "sys_quest_clear_count_txt";
    public const string DailyClearCount = "sys_daily_clear_count_txt";

    /// <summary>
    /// The budget is checked between steps, not enforced: a step that overruns it still finishes
    /// before the routine yields.
    /// </summary>
    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    /// <summary>
    /// Holds the last finished listing, and the next one starts from it: quests still open are
    /// carried over and new ones are added.
    /// </summary>
    private readonly List<SubQuest> _subQuests = [];
    private readonly List<DailyQuest> _dailyQuests = [];
    private CurrentType _current = CurrentType.Quest;
    private Routine? _currentRoutine;
    /// <summary>
    /// Both row sets are created in OnInitialize; the listing properties and the tab handlers must
    /// not be used before that.
    /// </summary>
    private VisibleRows<SubQuest, QuestPopupEntry> _subRows = null!;
    private VisibleRows<DailyQuest, QuestPopupEntry> _dailyRows = null!;

    public enum CurrentType
    {
        DailyMission = 0,
        Quest = 1,
    }

    public CurrentType Current => _current;

    /// <summary>True while a list routine is still bringing its tab up to date.</summary>
    public bool Building => _currentRoutine is { IsRunning: true };

    /// <summary>The sub quests the quest tab lists, in order, in view or not.</summary>
    public IReadOnlyList<SubQuest> ListedSubQuests => _subRows.Values;

    /// <summary>The daily quests the daily mission tab lists, in order, in view or not.</summary>
    public IReadOnlyList<DailyQuest> ListedDailyQuests => _dailyRows.Values;

    /// <summary>The sub quest rows in view, in order.</summary>
    public IReadOnlyList<QuestPopupEntry> SubQuestRows => _subRows.Rows;

    /// <summary>The daily quest rows in view, in order.</summary>
    public IReadOnlyList<QuestPopupEntry> DailyQuestRows => _dailyRows.Rows;

    /// <summary>The satisfied main quest (at most one) and the satisfied open sub quests.</summary>
    public static int QuestRedDotCount =>
        My.User is not { } user ? 0 : (user.MainQuestCenter.Active is { Satisfied: true } ? 1 : 0) + user.SubQuestCenter.AllIncompletes.Count(static q => q.Satisfied);

    public static int DailyRedDotCount => My.User?.DailyQuestCenter.AllIncompletes.Count(static q => q.Satisfied) ?? 0;

    public void SetQuestRedDotCount(int count) => SetCount(QuestRedDot, QuestClearCount, count);

    public void SetDailyRedDotCount(int count) => SetCount(DailyRedDot, DailyClearCount, count);

    public void CloseToolTip()
    {
        // Tooltips belong to the activity entry above the daily list, so only that container is
        // searched.
        foreach (var entry in QuestRows.Live(List.GetAllEntries<DailyMissionEntry>(Top)))
        {
            entry.CloseToolTip();
        }
    }

    public void SetActiveEntryList()
    {
        // Each tab has an on and an off picture, and exactly one of each pair is active. On the
        // quest tab these are the quest tab's on picture and the mission tab's off picture.
        var quest = _current == CurrentType.Quest;
        SetActive(QuestTabOn, quest);
        SetActive(MissionTabOff, quest);
        SetActive(QuestList, quest);
        SetActive(QuestTabOff, !quest);
        SetActive(MissionTabOn, !quest);
        SetActive(DailyMissionList, !quest);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.CastleListening = true;
        Listener.DailyQuestListening = true;
        Listener.MainQuestListening = true;
        Listener.SubQuestListening = true;
        Listener.RewardFlagListening = true;
        OnActivated += QuestPopup_OnActivated;
        OnClose += QuestPopup_OnClose;
        OnShutdown += QuestPopup_OnShutdown;
        OnUpdate += QuestPopup_OnUpdate;
        AddToggleClickHandler(DailyMissionTab, OnDailyMissionTabClicked);
        AddToggleClickHandler(QuestTab, OnQuestTabClicked);

        // The sub quests' rows stand below their section's title row.
        _subRows = new VisibleRows<SubQuest, QuestPopupEntry>(this, SubQuests, QuestList, QuestTemplates.EntryHeight, QuestTemplates.EntrySpacing, static _ => { }, static (row, quest) => row.SubQuest = quest, lead: QuestTemplates.TitleHeight + QuestTemplates.EntrySpacing);
        // Only daily rows get a click handler, which closes the activity bar's tooltips. There is
        // no lead here, as this container has no title row above its entries.
        _dailyRows = new VisibleRows<DailyQuest, QuestPopupEntry>(this, DailyQuests, DailyMissionList, QuestTemplates.EntryHeight, QuestTemplates.EntrySpacing, row => row.OnClicked += QuestPopupEntry_OnClicked, static (row, quest) => row.DailyQuest = quest);
        // The rows in view depend on the scroll position, so both sets are refreshed on each draw
        // and not only when their quests change.
        OnDraw += () =>
        {
            _subRows.Refresh();
            _dailyRows.Refresh();
        };
    }

    private static bool Due(EngineStopwatch watch) => watch.Elapsed >= FrameBudget;

    private bool QuestPopup_OnClose()
    {
        CloseToolTip();
        // Both lists are emptied whichever tab is open, so the window does not reopen with quests
        // from its last use.
        RemoveSubQuests();
        RemoveDailyQuests();
        return true;
    }

    private void QuestPopup_OnShutdown() => CloseToolTip();

    private bool QuestPopup_OnActivated()
    {
        // Opens on the daily tab only if no quest waits there and the daily side has something to
        // collect. With 0 quests and 3 dailies it is the daily tab, with 2 and 3 the quest tab,
        // and with nothing anywhere the quest tab.
        var quest = QuestRedDotCount > 0 || (DailyRedDotCount == 0 && My.User?.DailyQuestCenter.ExistReceivalbeReward != true);
        _current = quest ? CurrentType.Quest : CurrentType.DailyMission;
        SetToggle(DailyMissionTab, !quest);
        SetToggle(QuestTab, quest);
        SetActiveEntryList();
        return true;
    }

    private void OnDailyMissionTabClicked(bool isOn)
    {
        // The toggle also reports being switched off; the tab being switched on does the whole
        // change, so that call is ignored.
        if (!isOn)
        {
            return;
        }

        // The list being left is emptied first. The current tab must then be set before the next
        // two calls, since both read it to decide what to show and which routine to start.
        RemoveSubQuests();
        _current = CurrentType.DailyMission;
        SetActiveEntryList();
        QuestPopup_OnUpdate();
    }

    private void OnQuestTabClicked(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        RemoveDailyQuests();
        _current = CurrentType.Quest;
        SetActiveEntryList();
        QuestPopup_OnUpdate();
    }

    private void QuestPopup_OnUpdate()
    {
        SetQuestRedDotCount(QuestRedDotCount);
        SetDailyRedDotCount(DailyRedDotCount);
        // The old routine is stopped first, so two routines never fill the lists at the same time;
        // the new one begins again from the top.
        StopRoutine(_currentRoutine);
        if (_current == CurrentType.DailyMission)
        {
            _currentRoutine = StartRoutine(UpdateDailyMissionAsync());
        }
        else
        {
            CloseToolTip();
            _currentRoutine = StartRoutine(UpdateQuestAsync());
        }
    }

    private void SetCount(string dot, string label, int count)
    {
        SetActive(dot, count > 0);
        SetLabelText(label, count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Serves the main quest container, whose rows are plain list entries; sub and daily rows are
    /// managed by VisibleRows and are emptied through Show instead.
    /// </summary>
    private void RemoveEntries(string container)
    {
        foreach (var row in List.GetAllEntries<QuestPopupEntry>(container))
        {
            row.SceneObject.Destroy();
        }
    }

    // The tab's quests leave the list: its rows wait, hidden, to show the quests of its next listing.
    private void RemoveSubQuests()
    {
        _subQuests.Clear();
        _subRows.Show(_subQuests);
    }

    private void RemoveDailyQuests()
    {
        _dailyQuests.Clear();
        _dailyRows.Show(_dailyQuests);
    }

    /// <summary>
    /// Satisfied quests come first, then higher progress, and the lower data key breaks ties. A
    /// satisfied quest with key 9 precedes two at 0.5 with keys 4 and 2, which follow as 2, 4.
    /// </summary>
    private static IOrderedEnumerable<T> Ordered<T>(IEnumerable<T> rows, Func<T, bool> satisfied, Func<T, float> rate, Func<T, long> key) =>
        rows.OrderByDescending(satisfied).ThenByDescending(rate).ThenBy(key);

    private IEnumerator UpdateQuestAsync()
    {
        var watch = EngineStopwatch.StartNew();
        SetVerticalNormalizedPosition(QuestList, 1f);
        if (My.User is not { } user)
        {
            yield break;
        }

        if (user.MainQuestCenter.Active is { } active)
        {
            if (!QuestRows.Live(List.GetAllEntries<QuestPopupMainTitle>(MainQuests)).Any())
            {
                List.Add<QuestPopupMainTitle>(MainQuests)?.Open();
            }

            // An existing main row is given the new active quest instead of being rebuilt, so
            // repeated updates do not add a second one.
            if (QuestRows.Live(List.GetAllEntries<QuestPopupEntry>(MainQuests)).FirstOrDefault(static row => row.MainQuest is not null) is { } mainRow)
            {
                mainRow.MainQuest = active;
            }
            else
            {
                List.Add<QuestPopupEntry>(MainQuests, row => row.MainQuest = active)?.Open();
            }
        }
        else
        {
            foreach (var title in List.GetAllEntries<QuestPopupMainTitle>(MainQuests))
            {
                title.SceneObject.Destroy();
            }

            RemoveEntries(MainQuests);
        }

        if (Due(watch))
        {
            yield return null;
            watch.Restart();
        }

        // A copy is taken because the work below spans frames, during which the player's quests
        // may change.
        var incompletes = user.SubQuestCenter.AllIncompletes.ToList();
        if (incompletes.Count == 0)
        {
            // With no open sub quest the section's title has to go as well, or it would stand
            // above an empty list.
            foreach (var title in List.GetAllEntries<QuestPopupSubTitle>(SubQuests))
            {
                title.SceneObject.Destroy();
            }

            RemoveSubQuests();
            yield break;
        }

        if (!QuestRows.Live(List.GetAllEntries<QuestPopupSubTitle>(SubQuests)).Any() && List.Add<QuestPopupSubTitle>(SubQuests) is { } subTitle)
        {
            // Above the rows, which stand below it.
            subTitle.SceneObject.SetAsFirstSibling();
            subTitle.Open();
        }

        yield return null;

        // The list is made anew beside the one shown, which the rows keep showing while the routine waits.
        var listed = new List<SubQuest>(_subQuests.Count + incompletes.Count);
        // Quests already listed stay unless completed since, which removes claimed ones without
        // building the listing from nothing.
        foreach (var quest in _subQuests)
        {
            if (!quest.Record.Complete)
            {
                listed.Add(quest);
            }
            else if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        var shown = listed.ToHashSet();
        // Completion is tested again because the copy was taken before the routine yielded, and a
        // quest may have been claimed in between.
        foreach (var quest in Ordered(incompletes.Where(q => !q.Record.Complete && !shown.Contains(q)), static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey).ToList())
        {
            listed.Add(quest);
            if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        // The swap has no yield in it, so the rows never see a half-filled list. Carried and new
        // quests are sorted together here: a carried one at 0.2 falls behind a new satisfied one.
        _subQuests.Clear();
        _subQuests.AddRange(Ordered(listed, static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey));
        _subRows.Show(_subQuests);
    }

    private IEnumerator UpdateDailyMissionAsync()
    {
        var watch = EngineStopwatch.StartNew();
        yield return null;
        SetVerticalNormalizedPosition(DailyMissionList, 1f);
        // The activity entry is kept and entered again when there is one, so the bar is not added
        // twice.
        if (QuestRows.Live(List.GetAllEntries<DailyMissionEntry>(Top)) is { Count: > 0 } entries)
        {
            foreach (var entry in entries)
            {
                entry.ReEnter();
            }
        }
        else
        {
            List.Add<DailyMissionEntry>(Top)?.Open();
        }

        if (Due(watch))
        {
            yield return null;
            watch.Restart();
        }

        // Without open daily quests only the list is emptied; the activity bar handled above
        // stays.
        if (My.User is not { } user || !user.DailyQuestCenter.AllIncompletes.Any())
        {
            RemoveDailyQuests();
            yield break;
        }

        var listed = new List<DailyQuest>(_dailyQuests.Count);
        foreach (var quest in _dailyQuests)
        {
            if (!quest.Record.Complete)
            {
                listed.Add(quest);
            }
        }

        var shown = listed.ToHashSet();
        // No active castle counts as level 0. A quest with open level 5 is left out at level 4 and
        // listed from level 5 on.
        var level = user.CastleCenter.Active?.Record.Level ?? 0;
        // This query runs only when the loop's ToList asks for it. The level test applies to new
        // quests alone; those already listed are not checked again.
        var fresh = user.DailyQuestCenter.AllIncompletes
            .Where(q => q.Data is { } data && level >= data.OpenLevel && !shown.Contains(q));
        foreach (var quest in Ordered(fresh, static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey).ToList())
        {
            listed.Add(quest);
            if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        // As on the quest tab, the finished list replaces the old one in a single step and is
        // sorted as a whole.
        _dailyQuests.Clear();
        _dailyQuests.AddRange(Ordered(listed, static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey));
        _dailyRows.Show(_dailyQuests);
    }

    private void QuestPopupEntry_OnClicked(SubUiBehaviour row, string controlName) => CloseToolTip();
}
