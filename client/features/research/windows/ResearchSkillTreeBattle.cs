/*
 * Supplies the shared skill tree window with the Battle category, reading the current user's
 * battle skills on each access and yielding none without a user, and hands clicks to the inherited
 * OnSkillClicked through its own handler.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The skill tree of the Battle research category.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("research_skill_tree")]
public sealed class ResearchSkillTreeBattle : ResearchSkillTree
{
    public override ResearchCategoryType Category => ResearchCategoryType.Battle;

    public IEnumerable<ResearchSkill> Battles => ParameterCenter.MyUser?.ResearchSkillCenter.AllBattles ?? [];

    protected override IEnumerable<ResearchSkill> Skills => Battles;

    protected override Action<ResearchSkillEntry, string> SkillClickHandler => ResearchSkillBattleWindow_OnClicked;

    private static void ResearchSkillBattleWindow_OnClicked(ResearchSkillEntry row, string buttonName) => OnSkillClicked(row, buttonName);
}
