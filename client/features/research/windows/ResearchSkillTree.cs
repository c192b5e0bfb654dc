using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// A research category's skill tree: its skills in columns by their place, built a few at a time, the columns in view
/// made visible within a frame budget, and the category's running research. A skill opens the popup of its state;
/// Back returns to the research menu.
/// </summary>
public abstract class ResearchSkillTree : ResearchRunningWindow
{
    public const string WindowTitle = "sys_window_title";
    public const string CategoryDescText = "sys_research_category_desc_txt";
    public const string SkillList = "sys_skill_list";
    public const string LeftButton = "sys_left_btn";
    public const string RightButton = "sys_right_btn";
    public const string GuideStep = "ResearchSkillWindow";

    /// <summary>The columns in view at once; the arrows move the view a column at a time.</summary>
    public const int ColumnsInView = 4;

    /// <summary>The time a frame may spend on building or showing columns.</summary>
    public const long FrameBudgetMilliseconds = 30;

    private readonly List<ResearchSkillEntry> _researchSkillEntry = [];
    private readonly List<ResearchSkillEntry> _columns = [];
    private int _firstColumn;

    /// <summary>The tree's category.</summary>
    public abstract ResearchCategoryType Category { get; }

    /// <summary>The tree's skills, of whatever player.</summary>
    protected abstract IEnumerable<ResearchSkill> Skills { get; }

    /// <summary>The columns of "sys_skill_list", in column order: those the build made, kept as it makes them.</summary>
    /// <remarks>Not looked up in the list: its columns hold every node and line of the tree, and each arrow walked them all.</remarks>
    public IReadOnlyList<ResearchSkillEntry> AllEntries => _columns;

    /// <summary>The columns waiting to be made visible.</summary>
    public IReadOnlyList<ResearchSkillEntry> Queued => _researchSkillEntry;

    public int FirstColumn => _firstColumn;

    public override ResearchSkill? ResearchingSkill => Academy?.WorkCenter.ResearchingSkill is { Data: { } row } skill && row.ResearchCategoryType == Category ? skill : null;

    public ResearchCategory? ResearchCategory => ParameterCenter.MyUser?.ResearchCategoryCenter.All.FirstOrDefault(c => c.Data?.ResearchCategoryType == Category);

    protected override string IdleObject => CategoryDescText;

    /// <summary>The skills grouped by their column, in column order, each group in the source's order.</summary>
    public static IReadOnlyList<ResearchSkill[]> Columns(IEnumerable<ResearchSkill> skills) =>
        [.. skills.Where(static s => s.UiData is not null).GroupBy(static s => s.UiData!.PositionX).OrderBy(static g => g.Key).Select(static g => g.ToArray())];

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.BuildingListening = true;
        AddButtonClickHandler(LeftButton, () => Scroll(-1));
        AddButtonClickHandler(RightButton, () => Scroll(+1));
        OnActivated += () =>
        {
            VisibilityPass();
            return true;
        };
        OnUpdate += Refresh;
        OnDraw += ShowQueued;
        OnBack += () =>
        {
            QuestDialogSystem.PlayDialogWithUiOpen<ResearchSkillMenu>();
            return true;
        };
        OnShutdown += () => IndicatorSystem.Required.ShutdownIndicator(GuideStep);
        SetLabelText(WindowTitle, ResearchCategory?.DisplayName ?? string.Empty);
        SetLabelText(CategoryDescText, LocaleStringSystem.Text(ResearchCategory?.Data?.Desc ?? string.Empty));
        StartRoutine(Build());
    }

    /// <summary>Brings every column's nodes and lines, the running research and the guide mark up to date.</summary>
    public void Refresh()
    {
        // The columns made, indexed: the update runs at every change the tree hears and lists nothing anew.
        var entries = _columns;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].Refresh();
        }

        UpdateResearchingSkillState();
        var key = GuideKey(GuideStep) ?? -1;
        for (var i = 0; i < entries.Count; i++)
        {
            entries[i].SetActiveQuestGuid(key);
        }
    }

    private System.Collections.IEnumerator Build()
    {
        var stopwatch = Engine.Timing.EngineStopwatch.StartNew();
        foreach (var skills in Columns(Skills))
        {
            if (List.Add<ResearchSkillEntry>(SkillList, added =>
                {
                    added.Initialize(skills);
                    added.OnResearchClicked += SkillClickHandler;
                }) is { } entry)
            {
                _columns.Add(entry);
            }

            if (stopwatch.ElapsedMilliseconds > FrameBudgetMilliseconds)
            {
                stopwatch.Restart();
                yield return null;
            }
        }

        VisibilityPass();
    }

    private void Scroll(int by)
    {
        var next = Math.Clamp(_firstColumn + by, 0, Math.Max(0, AllEntries.Count - ColumnsInView));
        if (next != _firstColumn)
        {
            _firstColumn = next;
            VisibilityPass();
        }
    }

    /// <summary>Queues the columns in view once each; columns out of view are hidden, their content build stopped.</summary>
    public void VisibilityPass()
    {
        var entries = AllEntries;
        _firstColumn = Math.Clamp(_firstColumn, 0, Math.Max(0, entries.Count - ColumnsInView));
        for (var index = 0; index < entries.Count; index++)
        {
            var entry = entries[index];
            var inView = index >= _firstColumn && index < _firstColumn + ColumnsInView;
            entry.SceneObject.SetActive(inView);
            if (inView)
            {
                if (!_researchSkillEntry.Contains(entry))
                {
                    _researchSkillEntry.Add(entry);
                }
            }
            else
            {
                _researchSkillEntry.Remove(entry);
                entry.SetVisible(false);
            }
        }

        SetActive(LeftButton, _firstColumn > 0);
        SetActive(RightButton, entries.Count > _firstColumn + ColumnsInView);
    }

    private void ShowQueued()
    {
        if (_researchSkillEntry.Count == 0)
        {
            return;
        }

        var stopwatch = Engine.Timing.EngineStopwatch.StartNew();
        foreach (var entry in _researchSkillEntry)
        {
            if (stopwatch.ElapsedMilliseconds > FrameBudgetMilliseconds)
            {
                break;
            }

            if (!entry.Visible)
            {
                entry.SetVisible(true);
            }
        }

        _researchSkillEntry.RemoveAll(static entry => entry.Visible);
    }

    /// <summary>The handler a row's click goes to; a tree may name its own that calls <see cref="OnSkillClicked"/>.</summary>
    protected virtual Action<ResearchSkillEntry, string> SkillClickHandler => OnSkillClicked;

    protected static void OnSkillClicked(ResearchSkillEntry row, string buttonName)
    {
        if (row.ButtonIndexer?.TryGetValue(buttonName, out var skill) != true)
        {
            return;
        }

        IndicatorSystem.Required.ConfirmIndicator(GuideStep);
        ResearchSkillHelper.StatePopup(skill!);
    }
}
