/*
 * Shows why a research cannot go on to its next level. Opening draws the research's option, icon,
 * experience and levels once through the drawing methods of AllianceResearchPopup. Each update
 * then rebuilds the requisite list from Missing, so a requisite fulfilled while the popup is open
 * drops out. A requisite for level 3 is listed while its research stands at 2 and goes once that
 * research is acquired and at 3 or above.
 */
namespace Varnis.Client.UI;

/// <summary>A research whose next level's requisites are not met: the research, its options and the requisites still missing.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("alliance_research_popup")]
public sealed class AllianceResearchLockedPopup : AllianceResearchPopup
{
    public const string RequireList = "sys_require_skill_list";

    protected override IReadOnlyCollection<string> Shown =>
        ["sys_research", "sys_information_btn", "sys_research_condition_state", "sys_donation_bonus_img", "sys_state_defualt_bg", "sys_level_obj", "sys_option_level_Img", "sys_option_current_txt", "sys_naxt_level_Img"];

    /// <summary>
    /// Untouched wins over Shown in the base class. The next-level image and the current-option
    /// text stand in both lists, so they keep the state the layout gives them.
    /// </summary>
    protected override IReadOnlyCollection<string> Untouched => ["sys_naxt_level_Img", "sys_option_current_txt", "sys_max_level_txt", "sys_exp_title_txt", "sys_recommend_remain_time_txt"];

    /// <summary>The rows shown, in list order.</summary>
    public IReadOnlyList<AllianceResearchRequireSkillEntry> Rows => List.GetAllEntries<AllianceResearchRequireSkillEntry>(RequireList);

    /// <summary>The next level's requisites not yet met, in the row's order; a topic without a research is not listed.</summary>
    public static IEnumerable<(AllianceResearch Research, int Level)> Missing(AllianceResearch research) =>
        research.LevelUpCenter.RequisiteResearchList
            .Where(static entry => entry.Research is { } r && !(r.AcquireState && r.Record.Level >= entry.Level))
            .Select(static entry => (entry.Research!, entry.Level));

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Listener.AllianceResearchListening = true;
        Listener.AllianceListening = true;
        AddButtonClickHandler(UnrecommendButton, static () => UiSystem.Required.ShowMessage(CantRecommendKey));
        OnActivated += () =>
        {
            if (Research is { } research)
            {
                DrawOption(research);
                DrawIcon(research, active: false);
                DrawExp(research);
                DrawLevels(research);
            }

            return true;
        };
        OnUpdate += () =>
        {
            // The list is emptied before the check for a research, so no old rows remain when
            // there is none, and repeated updates do not add the same requisites twice.
            List.Clear<AllianceResearchRequireSkillEntry>(RequireList);
            if (Research is not { } research)
            {
                return;
            }

            foreach (var (requisite, level) in Missing(research))
            {
                List.Add<AllianceResearchRequireSkillEntry>(RequireList, row => row.Initialize(requisite, level));
            }
        };
    }
}
