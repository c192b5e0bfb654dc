/*
 * Ties a guardian visual key and a type to a nullable list of skill keys.
 */
namespace Varnis.Data;

public sealed class GuardianSkillCategoryData : BaseData
{
    public long[]? GuardianSkillKeys { get; set; }
    public long GuardianVisualKey { get; set; }
    public string? Name { get; set; }
    public GuardianSkillType Type { get; set; }
}
