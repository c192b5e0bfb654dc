/*
 * Describes a product for sale: its texts and images, price and currency amounts, store ids,
 * privilege, restocking and the selling set it refers to.
 */
namespace Varnis.Data;

public sealed class VendorProductData : BaseData
{
    /// <summary>
    /// Read with AccessConditionValue, whose number has no meaning without this type.
    /// </summary>
    public VendorAccessConditionType AccessCondition { get; set; }
    public long AccessConditionValue { get; set; }
    public string? AdditionalComment1 { get; set; }
    public string? AdditionalComment2 { get; set; }
    public string? AdditionalComment3 { get; set; }
    public string? AdditionalImagePath1 { get; set; }
    public string? AdditionalImagePath2 { get; set; }
    public string? AdditionalImagePath3 { get; set; }
    public long AllianceBoxIndex { get; set; }
    public string? BackgroundImagePath { get; set; }
    public string? BonusBgImagePath { get; set; }
    public int BonusCurrency { get; set; }
    public float BonusRate { get; set; }
    public string? Description { get; set; }
    public string? DisplayName { get; set; }
    /// <summary>
    /// The stores have separate id columns, this one, IOSProductId and PlatformProductId, and each
    /// may be null.
    /// </summary>
    public string? GooglePlayProductId { get; set; }
    public string? ImagePath { get; set; }
    public float InternalPrice { get; set; }
    public string? IOSProductId { get; set; }
    public bool LimitedType { get; set; }
    public int PaidCurrency { get; set; }
    public int PrivilegeDuration { get; set; }
    /// <summary>
    /// Goes with PrivilegeKey and PrivilegeDuration, which are plain numbers and stay 0 when not
    /// set.
    /// </summary>
    public VendorPrivilegeGrantType PrivilegeGrantType { get; set; }
    public long PrivilegeKey { get; set; }
    public int RestockAmount { get; set; }
    public int RestockInterval { get; set; }
    public VendorRestockType RestockType { get; set; }
    /// <summary>
    /// Matches SellingData.SetId, not a row key, so it can stand for several rows.
    /// </summary>
    public long SellingSetId { get; set; }
    public VendorTagEmphasisType TagEmphasisType { get; set; }
    public string? PlatformProductId { get; set; }
}
