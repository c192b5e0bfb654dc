namespace Varnis.Client;

/// <summary>The store's price of one product: its id, currency, the price as shown and the price as a number.</summary>
public readonly record struct ProductInfo(string Currency, string Key, string LocalizedPrice, float Price);
