/*
 * One level of a passive skill, tied to a group through GroupKey.
 */
namespace Varnis.Data;

public sealed class PassiveSkillLevelupData : BaseData
{
    public long GroupKey { get; set; }
    public int Level { get; set; }
    public string? Name { get; set; }
    public float RateAdd { get; set; }
    public string? StrDesc { get; set; }
}
