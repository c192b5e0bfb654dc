/*
 * Row describing a buff: its option and value, whom it applies to, what it attaches to, its timer
 * group and its display texts. Target and owner are separate types.
 */
namespace Varnis.Data;

public sealed class BuffData : BaseData
{
    public BuffTargetType ApplyTarget { get; set; }
    public BuffOwnerType AttachTarget { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconPath { get; set; }
    public OptionType OptionType { get; set; }
    public float OptionValue { get; set; }
    public bool PositiveEffectType { get; set; }
    public bool ServerCheckTimeCareNeeds { get; set; }
    public long TimerGroupId { get; set; }
}
