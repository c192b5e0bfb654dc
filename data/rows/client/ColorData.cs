/*
 * Row pairing a colour code with its hexadecimal text, unparsed.
 */
namespace Varnis.Data;

public sealed class ColorData : BaseData
{
    public string? ColorCode { get; set; }
    public string? ColorHexadecimal { get; set; }
}
