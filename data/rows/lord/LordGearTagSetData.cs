/*
 * Texts and icon of a gear tag set, with nullable completion option keys.
 */
namespace Varnis.Data;

public sealed class LordGearTagSetData : BaseData
{
    public long[]? CompleteOptionKeys { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    public string? IconPath { get; set; }
}
