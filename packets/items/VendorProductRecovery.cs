namespace Varnis.Packets;

public sealed class VendorProductRecovery : Packet
{
    /// <summary>One store purchase that the platform store still lists as not consumed.</summary>
    public struct Receipt
    {
        public string? AccessToken { get; set; }

        public long DataKey { get; set; }

        public string? Original { get; set; }

        public string? PaymentSeq { get; set; }
    }

    public Receipt[]? Receipts { get; set; }
}
