using System.Collections;
using System.Globalization;
using Engine.Objects;
using Engine.Scheduling;
using Engine.Timing;

namespace Varnis.Client.UI;

/// <summary>
/// The quest window: the quest tab lists the active main quest and the open sub quests, the daily mission tab the
/// day's activity bar and the open daily quests. The lists are built over frames within a budget per frame.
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

    public static readonly TimeSpan FrameBudget = TimeSpan.FromMilliseconds(31);

    private CurrentType _current = CurrentType.Quest;
    private Routine? _currentRoutine;

    public enum CurrentType
    {
        DailyMission = 0,
        Quest = 1,
    }

    public CurrentType Current => _current;

    /// <summary>The satisfied main quest (at most one) and the satisfied open sub quests.</summary>
    public static int QuestRedDotCount =>
        My.User is not { } user ? 0 : (user.MainQuestCenter.Active is { Satisfied: true } ? 1 : 0) + user.SubQuestCenter.AllIncompletes.Count(static q => q.Satisfied);

    public static int DailyRedDotCount => My.User?.DailyQuestCenter.AllIncompletes.Count(static q => q.Satisfied) ?? 0;

    public void SetQuestRedDotCount(int count) => SetCount(QuestRedDot, QuestClearCount, count);

    public void SetDailyRedDotCount(int count) => SetCount(DailyRedDot, DailyClearCount, count);

    public void CloseToolTip()
    {
        foreach (var entry in QuestRows.Live(List.GetAllEntries<DailyMissionEntry>(Top)))
        {
            entry.CloseToolTip();
        }
    }

    public void SetActiveEntryList()
    {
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
    }

    private static bool Due(EngineStopwatch watch) => watch.Elapsed >= FrameBudget;

    private bool QuestPopup_OnClose()
    {
        CloseToolTip();
        RemoveEntries(SubQuests);
        RemoveEntries(DailyQuests);
        return true;
    }

    private void QuestPopup_OnShutdown() => CloseToolTip();

    private bool QuestPopup_OnActivated()
    {
        var quest = QuestRedDotCount > 0 || (DailyRedDotCount == 0 && My.User?.DailyQuestCenter.ExistReceivalbeReward != true);
        _current = quest ? CurrentType.Quest : CurrentType.DailyMission;
        SetToggle(DailyMissionTab, !quest);
        SetToggle(QuestTab, quest);
        SetActiveEntryList();
        return true;
    }

    private void OnDailyMissionTabClicked(bool isOn)
    {
        if (!isOn)
        {
            return;
        }

        RemoveEntries(SubQuests);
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

        RemoveEntries(DailyQuests);
        _current = CurrentType.Quest;
        SetActiveEntryList();
        QuestPopup_OnUpdate();
    }

    private void QuestPopup_OnUpdate()
    {
        SetQuestRedDotCount(QuestRedDotCount);
        SetDailyRedDotCount(DailyRedDotCount);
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

    private void RemoveEntries(string container)
    {
        foreach (var row in List.GetAllEntries<QuestPopupEntry>(container))
        {
            row.SceneObject.Destroy();
        }
    }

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

        var incompletes = user.SubQuestCenter.AllIncompletes.ToList();
        if (incompletes.Count == 0)
        {
            foreach (var title in List.GetAllEntries<QuestPopupSubTitle>(SubQuests))
            {
                title.SceneObject.Destroy();
            }

            RemoveEntries(SubQuests);
            yield break;
        }

        if (!QuestRows.Live(List.GetAllEntries<QuestPopupSubTitle>(SubQuests)).Any())
        {
            List.Add<QuestPopupSubTitle>(SubQuests)?.Open();
        }

        yield return null;
        var rows = QuestRows.Live(List.GetAllEntries<QuestPopupEntry>(SubQuests)).Where(static row => row.SubQuest is not null).ToList();
        foreach (var row in rows.Where(static row => row.Complete))
        {
            row.SceneObject.Destroy();
            if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        foreach (var quest in Ordered(incompletes.Where(q => !rows.Any(row => ReferenceEquals(row.SubQuest, q))), static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey).ToList())
        {
            List.Add<QuestPopupEntry>(SubQuests, row => row.SubQuest = quest)?.Open();
            if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        List.Sort<QuestPopupEntry>(SubQuests, entries => Ordered(QuestRows.Live(entries), static r => r.Satisfied, static r => r.ProgressRate, static r => r.DataKey));
    }

    private IEnumerator UpdateDailyMissionAsync()
    {
        var watch = EngineStopwatch.StartNew();
        yield return null;
        SetVerticalNormalizedPosition(DailyMissionList, 1f);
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

        if (My.User is not { } user || !user.DailyQuestCenter.AllIncompletes.Any())
        {
            RemoveEntries(DailyQuests);
            yield break;
        }

        var rows = QuestRows.Live(List.GetAllEntries<QuestPopupEntry>(DailyQuests));
        foreach (var row in rows.Where(static row => row.Complete))
        {
            row.SceneObject.Destroy();
        }

        var level = user.CastleCenter.Active?.Record.Level ?? 0;
        var fresh = user.DailyQuestCenter.AllIncompletes
            .Where(q => q.Data is { } data && level >= data.OpenLevel && !rows.Any(row => ReferenceEquals(row.DailyQuest, q)));
        foreach (var quest in Ordered(fresh, static q => q.Satisfied, static q => q.ProgressRate, static q => q.Record.DataKey).ToList())
        {
            List.Add<QuestPopupEntry>(DailyQuests, row =>
            {
                row.DailyQuest = quest;
                row.OnClicked += QuestPopupEntry_OnClicked;
            })?.Open();
            if (Due(watch))
            {
                yield return null;
                watch.Restart();
            }
        }

        List.Sort<QuestPopupEntry>(DailyQuests, entries => Ordered(QuestRows.Live(entries), static r => r.Satisfied, static r => r.ProgressRate, static r => r.DataKey));
    }

    private void QuestPopupEntry_OnClicked(SubUiBehaviour row, string controlName) => CloseToolTip();
}
