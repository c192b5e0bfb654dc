/*
 * Supplies the title, description and hero image shown for a day of the week.
 */
namespace Varnis.Data;

public sealed class DayShopUIData : BaseData
{
    public DayOfWeek Day { get; set; }
    public string? Desc { get; set; }
    public string? HeroImagePath { get; set; }
    public string? Title { get; set; }
}
