/*
 * Carries one store purchase, with the same four fields as a VendorProductRecovery.Receipt.
 */
namespace Varnis.Packets;

public sealed class VendorProductPurchase : Packet
{
    public string? AccessToken { get; set; }

    public long DataKey { get; set; }

    public string? Original { get; set; }

    public string? PaymentSeq { get; set; }
}
