/*
 * Row holding one loading screen tip; its text may be null.
 */
namespace Varnis.Data;

public sealed class LoadScreenTipData : BaseData
{
    public string? Content { get; set; }
}
