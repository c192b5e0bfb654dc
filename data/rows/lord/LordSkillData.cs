/*
 * Lord skill row: action type, cool time, texts and two float values whose meaning this class
 * leaves to its readers.
 */
namespace Varnis.Data;

public sealed class LordSkillData : BaseData
{
    public LordSkillActionType ActionType { get; set; }
    public float CoolTime { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public long IconKey { get; set; }
    public string? UseMessage { get; set; }
    public float Value1 { get; set; }
    public float Value2 { get; set; }
}
