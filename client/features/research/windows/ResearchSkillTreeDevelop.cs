/*
 * Feeds the Develop category into the shared skill tree window; its list is read afresh on each
 * access and is empty while there is no user.
 */
using Varnis.Data;

namespace Varnis.Client.UI;

/// <summary>The skill tree of the Develop research category.</summary>
[UiLayer(UiLayers.Window)]
[UiPrefabName("research_skill_tree")]
public sealed class ResearchSkillTreeDevelop : ResearchSkillTree
{
    public override ResearchCategoryType Category => ResearchCategoryType.Develop;

    public IEnumerable<ResearchSkill> Develops => ParameterCenter.MyUser?.ResearchSkillCenter.AllDevelops ?? [];

    protected override IEnumerable<ResearchSkill> Skills => Develops;
}
