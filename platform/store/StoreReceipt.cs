namespace Varnis.Platform;

/// <summary>
/// A payment the store has charged: what the game hands to its server as proof. <see cref="PurchaseToken"/> is the
/// secret part; <see cref="PaymentSeq"/> is unique per payment and safe to show.
/// </summary>
public sealed record StoreReceipt(
    string ProductId,
    long ItemSeq,
    float Price,
    string Currency,
    string PaymentSeq,
    string PurchaseToken,
    string StoreItemId,
    string ProductType,
    string UserId,
    string PaymentId,
    string OriginalPaymentId,
    long PurchaseTime,
    long ExpiryTime,
    string Payload);
