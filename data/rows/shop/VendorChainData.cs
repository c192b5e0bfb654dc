/*
 * Lists the product keys of a chain, with its default sequence and browsable flag.
 */
namespace Varnis.Data;

public sealed class VendorChainData : BaseData
{
    public bool Browsable { get; set; }
    public int DefaultSequence { get; set; }
    public long[]? ProductKeys { get; set; }
}
