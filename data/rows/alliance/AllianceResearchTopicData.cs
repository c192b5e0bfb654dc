/*
 * Row describing a research topic: texts, icon key, highest level and a priority number.
 */
namespace Varnis.Data;

public sealed class AllianceResearchTopicData : BaseData
{
    public string? Desc { get; set; }
    public long IconKey { get; set; }
    public int MaxLevel { get; set; }
    public string? Name { get; set; }
    public int PriorityValue { get; set; }
}
