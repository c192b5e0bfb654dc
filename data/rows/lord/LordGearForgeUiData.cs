/*
 * A forge screen entry: texts, icon, category and sort priority, with a nullable list of gear set
 * keys.
 */
namespace Varnis.Data;

public sealed class LordGearForgeUiData : BaseData
{
    public string? Desc { get; set; }
    public string? IconPath { get; set; }
    public LordGearCategoryType LordGearCategoryType { get; set; }
    public long[]? LordGearSetKeys { get; set; }
    public string? Name { get; set; }
    public int SortPriority { get; set; }
}
