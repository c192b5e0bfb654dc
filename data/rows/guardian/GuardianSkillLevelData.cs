/*
 * One level of a guardian skill: the option value it carries, the guardian level required and the
 * upgrade cost as key and amount.
 */
namespace Varnis.Data;

public sealed class GuardianSkillLevelData : BaseData
{
    public int Level { get; set; }
    public OptionType OptionType { get; set; }
    public int Power { get; set; }
    public int RequireGuardianLevel { get; set; }
    public long SkillKey { get; set; }
    public long UpgradeCostAmount { get; set; }
    public long UpgradeCostKey { get; set; }
    public float Value { get; set; }
}
