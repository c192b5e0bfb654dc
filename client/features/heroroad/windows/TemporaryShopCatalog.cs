namespace Varnis.Client.UI;

/// <summary>One entry of the fixed hero-coin shop: so many items of a kind for so many hero coins.</summary>
public readonly record struct TemporaryShopCatalog(long StackableKey, int UnitCount, long HeroCoinPrice);
