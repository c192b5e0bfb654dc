/*
 * Row placing a research key in a category's grid, with the keys it links to next.
 */
namespace Varnis.Data;

public sealed class AllianceResearchGroupUiData : BaseData
{
    public AllianceResearchCategoryType Category { get; set; }
    public int Column { get; set; }
    public long[]? NextLinkKeys { get; set; }
    public long ResearchKey { get; set; }
    public int Row { get; set; }
}
