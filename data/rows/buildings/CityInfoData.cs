/*
 * Row for a city info category, with its icon, option key and a nullable ordered list of options.
 */
namespace Varnis.Data;

public sealed class CityInfoData : BaseData
{
    public CityInfoCategoryType Category { get; set; }
    public string? CategoryIconSpriteName { get; set; }
    public long CategoryOptionKey { get; set; }
    public string? DisplayName { get; set; }
    public long[]? OptionSequence { get; set; }
}
