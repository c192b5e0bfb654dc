/*
 * Feeds the Defense category into the shared skill tree window, reading the current user's defense
 * skills on each access and yielding none without a user.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The skill tree of the Defense research category.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("research_skill_tree")]
public sealed class ResearchSkillTreeDefense : ResearchSkillTree
{
    public override ResearchCategoryType Category => ResearchCategoryType.Defense;

    public IEnumerable<ResearchSkill> Defenses => ParameterCenter.MyUser?.ResearchSkillCenter.AllDefenses ?? [];

    protected override IEnumerable<ResearchSkill> Skills => Defenses;
}
