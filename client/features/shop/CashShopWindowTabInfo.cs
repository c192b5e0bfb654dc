namespace Varnis.Client;

/// <summary>The cash shop tab a window opens on, and the row it shows there.</summary>
public sealed record CashShopWindowTabInfo(CashShopCategoryType Category, long DataKey);
