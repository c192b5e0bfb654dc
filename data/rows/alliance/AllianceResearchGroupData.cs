/*
 * Row describing a research group: category, texts, illustration, sort position and the alliance
 * level that opens it.
 */
namespace Varnis.Data;

public sealed class AllianceResearchGroupData : BaseData
{
    public AllianceResearchCategoryType Category { get; set; }
    public string? Desc { get; set; }
    public string? Illustration { get; set; }
    public string? Name { get; set; }
    public int OpenAllianceLevel { get; set; }
    public int SortSequence { get; set; }
}
