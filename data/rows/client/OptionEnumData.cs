/*
 * Row telling how an option type is shown: long and short names, icon key, number format, and
 * percent and positive flags.
 */
namespace Varnis.Data;

public sealed class OptionEnumData : BaseData
{
    public string? DisplayName { get; set; }
    public string? DisplayShortName { get; set; }
    public long IconKey { get; set; }
    public bool IsBattleResult { get; set; }
    public bool IsPercent { get; set; }
    public bool IsPositive { get; set; }
    public NumberFormatType NumberFormat { get; set; }
    public OptionType Type { get; set; }
}
