/*
 * Texts, icon key and level cap of a guardian skill, held as plain values.
 */
namespace Varnis.Data;

public sealed class GuardianSkillData : BaseData
{
    public string? Description { get; set; }
    public long IconKey { get; set; }
    public int MaxLevel { get; set; }
    public string? Name { get; set; }
}
