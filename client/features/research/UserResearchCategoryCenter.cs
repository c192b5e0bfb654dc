/*
 * Reads the categories from the manager at each access and keeps no copy; the owner plays no part
 * in the choice, so the lists are not narrowed to this player.
 */
using Core;
using Varnis.Data;

namespace Varnis.Client;

/// <summary>The research categories, as the player's research menu lists them.</summary>
public sealed class UserResearchCategoryCenter(User owner, IReporter? reporter) : UserCenterBase(owner, reporter)
{
    public IEnumerable<ResearchCategory> All => Managers.ResearchCategoryManager.All;

    public IEnumerable<ResearchCategory> AllActives => All.Where(static category => category.EnableState);

    public ResearchCategory? Develop => Of(ResearchCategoryType.Develop);

    public ResearchCategory? Resources => Of(ResearchCategoryType.Resources);

    public ResearchCategory? Defense => Of(ResearchCategoryType.Defense);

    public ResearchCategory? Battle => Of(ResearchCategoryType.Battle);

    /// <summary>
    /// Takes the first category whose table row has the type; a category without a row is passed
    /// over, and no match gives null.
    /// </summary>
    private ResearchCategory? Of(ResearchCategoryType type) => All.FirstOrDefault(category => category.Data?.ResearchCategoryType == type);
}
