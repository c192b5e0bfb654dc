/*
 * Selects a vendor tag's emphasis; Hide is zero, so unset tags stay hidden.
 */
namespace Varnis.Data;

public enum VendorTagEmphasisType
{
    Hide = 0,
    Hot = 1,
    New = 2,
}
