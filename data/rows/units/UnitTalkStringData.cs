/*
 * Holds three talk lines, which start as empty texts and not null.
 */
namespace Varnis.Data;

public sealed class UnitTalkStringData : BaseData
{
    public string Talk1 { get; set; } = "";
    public string Talk2 { get; set; } = "";
    public string Talk3 { get; set; } = "";
}
