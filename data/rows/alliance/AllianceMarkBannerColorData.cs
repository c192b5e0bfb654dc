/*
 * Row holding two colour codes as unparsed text, banner and pattern.
 */
namespace Varnis.Data;

public sealed class AllianceMarkBannerColorData : BaseData
{
    public string? ColorCode { get; set; }
    public string? PatternColorCode { get; set; }
}
