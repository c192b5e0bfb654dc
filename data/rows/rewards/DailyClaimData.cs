/*
 * Links a claim to its product, required privilege and selling id, with an open flag.
 */
namespace Varnis.Data;

public sealed class DailyClaimData : BaseData
{
    public bool IsOpen { get; set; }
    public long RelatedProductKey { get; set; }
    public long RequiredPrivilegeKey { get; set; }
    public long SellingId { get; set; }
}
