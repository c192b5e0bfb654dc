/*
 * Leadership bonus for a list of heroes, with separate ability key lists for three grades; the
 * lists may be null.
 */
namespace Varnis.Data;

public sealed class HeroLeadershipBonusData : BaseData
{
    public string? DisplayName { get; set; }
    public long[]? Grade1Abilities { get; set; }
    public long[]? Grade2Abilities { get; set; }
    public long[]? Grade3Abilities { get; set; }
    public long[]? HeroKeys { get; set; }
    public string? IconName { get; set; }
    public RarityType RarityType { get; set; }
}
