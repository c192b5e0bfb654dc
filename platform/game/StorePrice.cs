namespace Varnis.Platform;

/// <summary>A store product's price as the store shows it.</summary>
public sealed record StorePrice(string ProductId, decimal Price, string Currency, string LocalizedPrice);
