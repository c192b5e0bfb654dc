/*
 * Feeds the Resources category into the shared skill tree window, taking the skills from the
 * current user on each access, or none without a user.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The skill tree of the Resources research category.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("research_skill_tree")]
public sealed class ResearchSkillTreeResources : ResearchSkillTree
{
    public override ResearchCategoryType Category => ResearchCategoryType.Resources;

    public IEnumerable<ResearchSkill> Resources => ParameterCenter.MyUser?.ResearchSkillCenter.AllResources ?? [];

    protected override IEnumerable<ResearchSkill> Skills => Resources;
}
