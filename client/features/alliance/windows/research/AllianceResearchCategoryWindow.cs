/*
 * Keeps a list of research columns for the category a subclass names, with the running research
 * above it. Activation either refreshes the columns of a finished build or starts Build, and in
 * both cases starts Focus, which waits for _buildComplete before it scrolls to the recommended
 * research. Apart from that, each update runs Redraw, which refills the labels and keeps
 * DrawProgress attached to OnDraw while a research runs. _previousAllianceInstanceId and
 * _buildComplete together decide whether the columns may be kept.
 */
using System.Collections;
using System.Globalization;
using Engine.Scheduling;
using Engine.Timing;
using Engine.UI;
using Engine.UI.Layout;
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>
/// One category's research tree as a horizontally scrolling row of columns, built a slice at a time for the player's
/// alliance; the running research over it and today's donations. A research opens the popup of its state.
/// </summary>
public abstract class AllianceResearchCategoryWindow : MainUiBehaviour
{
    public const string WindowTitle = "sys_window_title";
    public const string ProcessingObj = "sys_research_processing_obj";
    public const string ResearchingNameText = "sys_researching_name_txt";
    public const string ResearchingSlider = "sys_researching_slider";
    public const string TimeText = "sys_time_text";
    public const string DonationText = "sys_donation_txt";
    public const string ScrollRect = "sys_alliance_research_scrollrect";
    public const string SkillList = "sys_skill_list";
    public const string RecommendChangedKey = "$str_ui_toast_recommend_changed";

    /// <summary>The time a frame may spend destroying or adding columns.</summary>
    public const long FrameBudgetMilliseconds = 31;

    /// <summary>
    /// The alliance the columns were last built for; another one on activation forces a rebuild.
    /// </summary>
    private long _previousAllianceInstanceId;
    private bool _buildComplete;
    /// <summary>
    /// Held while Build runs: Build clears it at its end and StopBuild when it is cut short, which
    /// lets StartBuild start another.
    /// </summary>
    private Routine? _build;
    private readonly AllianceResearchProgress _progress = new();

    public abstract AllianceResearchCategoryType Category { get; }

    public bool BuildComplete => _buildComplete;

    public IReadOnlyList<AllianceResearchEntry> Columns => List.GetAllEntries<AllianceResearchEntry>(SkillList);

    /// <summary>
    /// Null without a user or a group of this category, which leaves the window title empty.
    /// </summary>
    private AllianceResearchGroup? Group => ParameterCenter.MyUser?.AllianceResearchGroupCenter.All.FirstOrDefault(group => group.Data.Category == Category);

    private IEnumerable<AllianceResearch> Researches => ParameterCenter.MyUser?.AllianceResearchCenter.All.Where(research => research.UiData?.Category == Category) ?? [];

    /// <summary>The researches grouped by their column, in column order.</summary>
    public static IReadOnlyList<AllianceResearch[]> ColumnsOf(IEnumerable<AllianceResearch> researches) =>
        [.. researches.Where(static r => r.UiData is not null).GroupBy(static r => r.UiData!.Column).OrderBy(static g => g.Key).Select(static g => g.ToArray())];

    /// <summary>
    /// The scroll that brings a research of column <paramref name="column"/> into view: column steps past the second
    /// over the scrollable width; 0 when nothing can scroll.
    /// </summary>
    public static float FocusPosition(int column, float columnWidth, float spacing, float listWidth, float viewWidth)
    {
        // Column 5 with columns 200 wide, spacing 20, a list of 2000 and a view of 900: 1100 can
        // scroll, a step is 220 / 1100 = 0.2, and three steps past the second column give 0.6.
        var scrollable = listWidth - viewWidth;
        if (column <= 2 || !(scrollable > 0))
        {
            return 0f;
        }

        return (columnWidth + spacing) / scrollable * (column - 2);
    }

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceResearchListening = true;
        SetLabelText(WindowTitle, Group?.DisplayName ?? string.Empty);
        OnActivated += () =>
        {
            // A build stopped by a close left the list half made: only a finished one is kept for the same alliance.
            var allianceId = ParameterCenter.MyUser?.AllianceCenter.Active?.Record.AllianceInstanceId ?? 0;
            if (_previousAllianceInstanceId == allianceId && _buildComplete)
            {
                foreach (var column in Columns)
                {
                    column.Refresh();
                }
            }
            else
            {
                // Cleared before Focus starts below, or Focus would not wait and would measure the
                // old columns.
                _buildComplete = false;
                _previousAllianceInstanceId = allianceId;
                StartBuild();
            }

            StartRoutine(Focus(ParameterCenter.MyUser?.AllianceCenter.Active?.ResearchCenter.RecommendedSkill));
            return AllianceResearchHelper.AllianceResearchHelper_OnActive();
        };
        OnUpdate += Redraw;
        OnBack += () =>
        {
            var previous = UiParameterContainer.PreviousUI;
            // Peek fails on an empty stack, so the count is tested first. Coming from any other
            // window, nothing is reopened here.
            if (previous.Count > 0 && previous.Peek() is AllianceResearchMainWindow)
            {
                UiSystem.Required.Open<AllianceResearchMainWindow>();
                previous.Pop();
            }

            return true;
        };
        OnClose += () =>
        {
            StopBuild();
            return true;
        };
        OnShutdown += StopBuild;
    }

    /// <summary>Starts the list build unless one runs.</summary>
    protected void StartBuild()
    {
        if (_build is null)
        {
            _build = StartRoutine(Build());
        }
    }

    private void StopBuild()
    {
        StopRoutine(_build);
        _build = null;
    }

    private void Redraw()
    {
        if (ParameterCenter.MyUser is { } user)
        {
            if (user.AllianceResearchCenter.ChangedRecommendState)
            {
                UiSystem.Required.ShowMessage(RecommendChangedKey);
            }

            SetLabelText(DonationText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_today_donation_count"), user.AllianceMemberCenter.TodayDonationCount));
        }

        DrawRunning();
    }

    private void DrawRunning()
    {
        // Detached on each update and attached again only while a research runs, so DrawProgress
        // is never subscribed twice and stops when the research or the alliance is gone.
        OnDraw -= DrawProgress;
        if (ParameterCenter.MyUser?.AllianceCenter.Active is not { } alliance)
        {
            return;
        }

        _progress.Take(alliance.Record, ResearchingSlider, TimeText);
        var running = alliance.ResearchCenter.ResearchingSkill;
        SetActive(ProcessingObj, running is not null);
        // The title and the running research take turns: exactly one of the two is active.
        SetActive(WindowTitle, running is null);
        if (running is not null)
        {
            SetLabelText(ResearchingNameText, AllianceResearchHelper.ResearchingSkillName);
            SetSliderMinMax(ResearchingSlider, 0f, running.LevelUpCenter.RequireProgressTime);
            OnDraw += DrawProgress;
        }
    }

    private void DrawProgress() => _progress.Draw(this);

    private IEnumerator Build()
    {
        // Read once before the first yield, so the columns come from one grouping although the
        // build spans several frames.
        var columns = ColumnsOf(Researches);
        var watch = EngineStopwatch.StartNew();
        // Walks a copy, because rows are destroyed on the way and the loop may pause between them.
        foreach (var row in Columns.ToArray())
        {
            row.SceneObject.Destroy();
            // Tested after each row, so a frame handles at least one and may overrun the budget by
            // part of one. With 12 ms a row the readings are 12, 24 and 36, and the loop yields
            // after the third. The watch restarts before the yield and carries on into the adding
            // loop.
            if (watch.ElapsedMilliseconds >= FrameBudgetMilliseconds)
            {
                watch = EngineStopwatch.StartNew();
                yield return null;
            }
        }

        foreach (var researches in columns)
        {
            List.Add<AllianceResearchEntry>(SkillList, row =>
            {
                row.Initialize(researches);
                row.OnClicked += OnColumnClicked;
            });
            if (watch.ElapsedMilliseconds >= FrameBudgetMilliseconds)
            {
                watch = EngineStopwatch.StartNew();
                yield return null;
            }
        }

        // One more frame passes before the list counts as built, so Focus measures it only after
        // the last column has been in place for a frame. It also makes an empty tree take at least
        // one yield.
        yield return null;
        _buildComplete = true;
        _build = null;
    }

    private IEnumerator Focus(AllianceResearch? research)
    {
        // Passes at once when the columns were kept; after a rebuild it waits for Build's last
        // step.
        while (!_buildComplete)
        {
            yield return null;
        }

        var position = 0f;
        // With no recommended research, one of another category or one in the first two columns,
        // the position stays 0. The count guards Columns[0].
        if (research?.UiData is { } cell && cell.Category == Category && cell.Column > 2 && Columns.Count > 0)
        {
            var first = Columns[0].SceneObject.GetComponent<RectTransform>();
            var list = Find<RectTransform>(SkillList);
            var view = SceneObject.GetComponent<RectTransform>();
            var spacing = Find<HorizontalLayoutGroup>(SkillList)?.Spacing ?? 0f;
            // A missing list counts as width 0, so nothing can scroll and FocusPosition gives 0.
            position = FocusPosition(cell.Column, first?.Size.X ?? 0f, spacing, list?.Size.X ?? 0f, view?.Size.X ?? 0f);
        }

        // Set even when it is 0, so opening the window again returns to the start instead of
        // keeping the last scroll.
        SetHorizontalNormalizedPosition(ScrollRect, position);
    }

    private static void OnColumnClicked(SubUiBehaviour sender, string name)
    {
        // The button's name is looked up in the index of the column that sent the click; a name
        // not found there is ignored.
        if (sender is AllianceResearchEntry column && column.ButtonIndexer.TryGetValue(name, out var research))
        {
            AllianceResearchHelper.StatePopup(research);
        }
    }
}
