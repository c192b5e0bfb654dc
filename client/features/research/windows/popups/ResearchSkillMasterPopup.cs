/*
 * Shows a mastered skill on the same prefab as the level-up popup. Activation binds the skill and
 * fills the fixed parts through the base, and an update redraws the levels, the top-level text,
 * the frame colour and the effect rows.
 */
namespace Varnis.Client.UI;

/// <summary>A mastered research skill: its full level bar and its effects at the top level.</summary>
[UiLayer(UiLayers.Popup)]
[UiPrefabName("research_skill_level_up_popup")]
public sealed class ResearchSkillMasterPopup : ResearchSkillPopup
{
    protected override (bool Ready, bool Researching, bool Master, bool Buttons, bool List, bool MaxLevel, bool Title) Groups => (true, false, true, false, false, true, false);

    protected override bool HasPowerRow => false;

    protected override bool IconActive(ResearchSkill skill) => true;

    protected override void OnInitialize()
    {
        base.OnInitialize();
        // Hidden because the prefab is shared with the level-up popup and a mastered skill has no
        // further level to pay for.
        SetActive("sys_cost_area", false);
        OnUpdate += ResearchSkillMasterPopup_OnUpdate;
    }

    protected override void SubscribeActivation() => OnActivated += ResearchSkillMasterPopup_OnActivated;

    private bool ResearchSkillMasterPopup_OnActivated() => Activate();

    private void ResearchSkillMasterPopup_OnUpdate()
    {
        if (Skill is { } skill)
        {
            UpdateLevels(skill, skill.Record.Level);
            SetLabelText(MaxLevelText, LevelString(skill.Data?.MaxLevel ?? 0));
            SetImageColor("sys_middle_grant_lord_img", ResearchSkillEntryReal.FrameColor(skill));
            UpdateEffectList();
        }
    }
}
