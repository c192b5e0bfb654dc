/*
 * Ties a gift code's text to the key of a once-only reward.
 */
namespace Varnis.Data;

public sealed class GiftCodeData : BaseData
{
    public string? GiftCode { get; set; }
    public long OnceOnlyRewardDataKey { get; set; }
}
