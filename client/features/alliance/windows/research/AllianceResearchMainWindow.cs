/*
 * Lists the research categories of the player's alliance and leads from them to the category
 * windows and the donation popup. Opening either refreshes the existing rows or rebuilds them when
 * the alliance has changed, then reserves a redraw of the recommendation panel for the next UTC
 * midnight. Each update runs Redraw, which closes the window without an alliance, switches the
 * running-research area and hands its times to AllianceResearchProgress. That object draws the bar
 * on every OnDraw, but only while a research is running. The two panel buttons and the rows pass
 * their choice on through UiParameterContainer.
 */
using System.Globalization;
using Varnis.Client.UI.Components;

namespace Varnis.Client.UI;

/// <summary>
/// The entry into alliance research: one row per category with its progress, the running research with a live bar,
/// and the recommendation panel that leads members to the recommended research and officers to the game's proposal.
/// </summary>
[UiLayer(UiLayers.Window)]
public sealed class AllianceResearchMainWindow : MainUiBehaviour
{
    public const string GroupList = "sys_group_list";
    public const string ProcessingObj = "sys_research_processing_obj";
    public const string WindowTitle = "sys_window_title";
    public const string ResearchingNameText = "sys_researching_name_txt";
    public const string ResearchingSlider = "sys_researching_slider";
    public const string TimeText = "sys_time_text";
    public const string DonationObj = "sys_recommend_donation_obj";
    public const string RecommendObj = "sys_recommend_recommend_obj";
    public const string CantObj = "sys_recommend_cant_obj";
    public const string EmptyObj = "sys_recommend_empty_obj";
    public const string DonationText = "sys_donation_txt";
    public const string RecommendButton = "sys_recommend_btn";
    public const string DonationButton = "sys_donation_btn";

    /// <summary>
    /// Alliance id the rows were last built for, with 0 standing for no alliance. It lets a
    /// reopening keep its rows unless the player has changed alliance.
    /// </summary>
    private long _builtFor;
    /// <summary>
    /// True while DrawProgress is hooked to OnDraw. Redraw runs many times during one research, and
    /// without this flag it would hook the method again each time, while the single removal at the
    /// end would take off only one.
    /// </summary>
    private bool _drawing;
    private readonly AllianceResearchProgress _progress = new();

    public IReadOnlyList<AllianceResearchGroupEntry> Rows => List.GetAllEntries<AllianceResearchGroupEntry>(GroupList);

    /// <summary>The panel shown: the recommended research, the proposal, no proposal, or nothing for a member below R4.</summary>
    public static string PanelOf(bool recommended, bool officer, bool proposal) =>
        recommended ? DonationObj : !officer ? EmptyObj : proposal ? RecommendObj : CantObj;

    /// <summary>The time left until the next midnight of the UTC day.</summary>
    public static TimeSpan UntilMidnight(DateTime utcNow) => utcNow.Date.AddDays(1) - utcNow;

    private static Alliance? Alliance => My.User?.AllianceCenter.Active;

    protected override void OnInitialize()
    {
        ParameterCenter.MyUserRequired = true;
        Listener.AllianceListening = true;
        Listener.AllianceResearchListening = true;
        Listener.AllianceMemberListening = true;
        AddButtonClickHandler(DonationButton, ToRecommended);
        AddButtonClickHandler(RecommendButton, ToProposal);
        OnActivated += () =>
        {
            var id = Alliance?.Record.AllianceInstanceId ?? 0;
            // The row count is checked too, so a list that came out empty, for instance because
            // the user was not there yet, is built again at the next opening.
            if (id == _builtFor && Rows.Count > 0)
            {
                foreach (var row in Rows)
                {
                    row.Refresh();
                }
            }
            else
            {
                _builtFor = id;
                BuildList();
            }

            AllianceResearchHelper.AllianceResearchHelper_OnActive();
            // The old reservation is dropped first, so that reopening the window does not pile up
            // redraws. At 23:59:50 UTC the new one waits ten seconds; at exactly 00:00 it waits a
            // full day.
            Reserver.Cancel(this);
            var untilMidnight = UntilMidnight(TimeHelper.UtcNow);
            if (untilMidnight > TimeSpan.Zero)
            {
                Reserver.Add(this, DrawRecommendPanel, untilMidnight);
            }

            return true;
        };
        OnUpdate += Redraw;
        OnBack += () =>
        {
            var previous = UiParameterContainer.PreviousUI;
            // The earlier window is recognised by its class name as text, so renaming that class
            // would stop this branch without a compile error. Open must come before Pop, because
            // it reads the type from the top entry again.
            if (previous.Count > 0 && previous.Peek().GetType().Name == "AllianceCommon")
            {
                UiSystem.Required.Open(previous.Peek().GetType());
                previous.Pop();
            }

            return true;
        };
        OnShutdown += () => Reserver.Cancel(this);
    }

    private void BuildList()
    {
        // Walks a copy of the rows, so destroying them cannot disturb the collection being read.
        foreach (var row in Rows.ToArray())
        {
            row.SceneObject.Destroy();
        }

        var groups = ParameterCenter.MyUser?.AllianceResearchGroupCenter.All ?? [];
        foreach (var group in groups.OrderBy(static g => g.Data.SortSequence))
        {
            List.Add<AllianceResearchGroupEntry>(GroupList, row =>
            {
                row.Initialize(group);
                row.OnClicked += OnGroupClicked;
            });
        }
    }

    private void Redraw()
    {
        // Leaving the alliance while the window is open ends here, before anything below reads
        // alliance data.
        if (Alliance is not { } alliance)
        {
            Close();
            return;
        }

        if (My.User?.AllianceResearchCenter.ChangedRecommendState == true)
        {
            UiSystem.Required.ShowMessage(AllianceResearchCategoryWindow.RecommendChangedKey);
        }

        var running = alliance.ResearchCenter.ResearchingSkill;
        SetActive(ProcessingObj, running is not null);
        SetActive(WindowTitle, running is null);
        if (running is not null)
        {
            SetLabelText(ResearchingNameText, AllianceResearchHelper.ResearchingSkillName);
            // AllianceResearchProgress sets the bar to the seconds passed since the start, so this
            // maximum must be in seconds too: 900 of 3600 fills a quarter.
            SetSliderMinMax(ResearchingSlider, 0f, running.LevelUpCenter.RequireProgressTime);
            if (!_drawing)
            {
                _drawing = true;
                OnDraw += DrawProgress;
            }
        }
        else if (_drawing)
        {
            _drawing = false;
            OnDraw -= DrawProgress;
        }

        DrawRecommendPanel();
        // Runs after the hook above, but the hooked method is only called at a later draw and so
        // finds these times. Taking them also forgets the last shown second, which makes the next
        // draw write the time text again.
        _progress.Take(alliance.Record, ResearchingSlider, TimeText);
    }

    private void DrawProgress() => _progress.Draw(this);

    private void DrawRecommendPanel()
    {
        var user = My.User;
        var recommended = user?.AllianceResearchCenter.Recommend;
        var officer = user?.AllianceMemberCenter.ResearchRecommendable == true;
        var proposal = AllianceResearchHelper.Recommendation;
        // A recommended research wins for everyone, officers included. Without one, a member who
        // may not recommend gets the empty panel even if a proposal exists, and an officer gets
        // the proposal panel or, lacking a proposal, the one saying there is none.
        var panel = PanelOf(recommended is not null, officer, proposal is not null);
        foreach (var name in new[] { DonationObj, RecommendObj, CantObj, EmptyObj })
        {
            SetActive(name, name == panel);
        }

        if (recommended is not null)
        {
            // This bar measures experience against the next level's cost, whereas the proposal's
            // bar below measures level against maximum level. A research without data for a next
            // level gets a cost of 0.
            SetSliderMinMax("sys_donation_research_exp_slider", 0f, recommended.LevelUpCenter.RequireLevelData?.ExpCost ?? 0);
            SetSlideValue("sys_donation_research_exp_slider", recommended.Record.Exp);
            DrawIcon("sys_donation_research_img", recommended);
            SetLabelText("sys_donation_research_name_txt", recommended.DisplayName);
            SetLabelText("sys_donation_research_exp_txt", string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_count_countmax"), recommended.Record.Exp, recommended.LevelUpCenter.RequireLevelData?.ExpCost ?? 0));
        }
        else if (officer && proposal is not null)
        {
            SetSliderMinMax("sys_recommend_research_achievement_slider", 0f, proposal.LevelUpCenter.MaxLevel);
            SetSlideValue("sys_recommend_research_achievement_slider", proposal.Record.Level);
            DrawIcon("sys_recommend_research_img", proposal);
            SetLabelText("sys_recommend_research_name_txt", proposal.DisplayName);
            SetLabelText("sys_recommend_research_acquire_state_txt", proposal.DisplayLevelWithMaxLevel);
        }

        SetLabelText(DonationText, string.Format(CultureInfo.CurrentCulture, LocaleStringSystem.Text("$str_ui_today_donation_count"), user?.AllianceMemberCenter.TodayDonationCount ?? 0));
    }

    private void DrawIcon(string name, AllianceResearch research)
    {
        if (Find<BaseIcon>(name) is { } icon && research.Data is { } topic)
        {
            icon.Set(topic.IconKey);
            // The icon is lit both for a research already acquired and for one that can be
            // acquired now.
            icon.SetActiveIcon(research.Acquirable || research.AcquireState);
        }
    }

    private static void ToRecommended()
    {
        if (My.User?.AllianceResearchCenter.Recommend is not { } research)
        {
            return;
        }

        OpenDonation(research);
    }

    private static void ToProposal()
    {
        if (AllianceResearchHelper.Recommendation is not { } proposal)
        {
            return;
        }

        // True only while the stored setting has not been set. The container flag is up just
        // during the opening call, so whatever needs it must read it then, and the setting is
        // stored afterwards so that later proposals open without it.
        var first = !Configuration.AllianceResearchFirstRecommend;
        UiParameterContainer.AllianceResearchFirstRecommend = first;
        OpenDonation(proposal);
        UiParameterContainer.AllianceResearchFirstRecommend = false;
        if (first)
        {
            Configuration.AllianceResearchFirstRecommend = true;
        }
    }

    private static void OpenDonation(AllianceResearch research)
    {
        // The category window is opened before the popup. A research without a cell in the layout
        // skips that step and still gets its popup.
        if (research.UiData is { } cell)
        {
            AllianceResearchHelper.OpenByCategory(cell.Category);
        }

        // The slot has to be filled before Open, which passes no research itself.
        UiParameterContainer.AllianceResearch = research;
        UiSystem.Required.Open<AllianceResearchDonationPopup>();
    }

    private void OnGroupClicked(SubUiBehaviour sender, string name)
    {
        // The pattern drops clicks on a row without a group and on a locked category, with no
        // message.
        if (sender is not AllianceResearchGroupEntry { AllianceResearchGroup: { EnableState: true } group })
        {
            return;
        }

        // The window puts itself on the stack of previous windows before closing, so that the way
        // back can find it.
        UiParameterContainer.PreviousUI.Push(this);
        AllianceResearchHelper.OpenByCategory(group.Data.Category);
        Close();
    }
}
