/*
 * Carries a coupon code as text, which is null until set.
 */
namespace Varnis.Packets;

public sealed class CouponUse : Packet
{
    public string? Code { get; set; }
}
