/*
 * Holds a skill's name and description, with a SkillUID separate from the row key.
 */
namespace Varnis.Data;

public sealed class SkillData : BaseData
{
    public long SkillUID { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
}
