/*
 * Row for one level of a research topic: its costs, its option and its prerequisites. Prerequisite
 * keys and levels are separate nullable arrays, with no length check here.
 */
namespace Varnis.Data;

public sealed class AllianceResearchLevelData : BaseData
{
    public int DonationCost { get; set; }
    public ResourceType DonationResource { get; set; }
    public int ExpCost { get; set; }
    public int Level { get; set; }
    public OptionType OptionType { get; set; }
    public float OptionValue { get; set; }
    public long[]? PrerequisiteTopicKeys { get; set; }
    public int[]? PrerequisiteTopicLevels { get; set; }
    public int TimeCost { get; set; }
    public long TopicKey { get; set; }
}
