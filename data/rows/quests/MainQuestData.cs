using System.Xml.Serialization;

namespace Varnis.Data;

public sealed class MainQuestData : BaseData
{
    public string? Description { get; set; }
    public long[]? DialogKeys { get; set; }
    public string? DisplayName { get; set; }
    public int GoalValue { get; set; }
    public string? GuideUri { get; set; }
    public string[]? Indicator { get; set; }
    public string? ObjectiveUri { get; set; }
    public long RewardId { get; set; }

    // The tables write "empty" for a quest without a guide; an empty text is no guide either.
    [XmlIgnore]
    public bool HasGuide => !string.IsNullOrEmpty(GuideUri) && GuideUri != "empty";
}
