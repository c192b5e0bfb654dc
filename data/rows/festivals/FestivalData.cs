/*
 * Row presenting a festival: category, type, texts, images and sort priority. Its own data is
 * reached through a type and an array of keys. Displayed stackables come as two nullable arrays,
 * keys and amounts, whose lengths are not compared here.
 */
namespace Varnis.Data;

public sealed class FestivalData : BaseData
{
    public string? BtnBgImagePath { get; set; }
    public FestivalCategoryType Category { get; set; }
    public string? Desc { get; set; }
    public string? DetailDesc { get; set; }
    public string? DisplayName { get; set; }
    public long[]? DisplayStackableAmounts { get; set; }
    public long[]? DisplayStackableKeys { get; set; }
    public string? FestivalRuleDesc { get; set; }
    public FestivalType FestivalType { get; set; }
    public long[]? FestivalTypeDataKeys { get; set; }
    public string? IconPath { get; set; }
    public string? ScheduledDesc { get; set; }
    // Spelt as in the table files.
    public string? ShceduledBgImagePath { get; set; }
    public long SortPriority { get; set; }
    public string? SubName { get; set; }
}
