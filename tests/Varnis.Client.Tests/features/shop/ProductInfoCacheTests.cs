/*
 * Checks that the price cache keeps the last price per product id and answers an unknown id with a
 * placeholder price.
 */
namespace Varnis.Client.Tests.Features.Shop;

public sealed class ProductInfoCacheTests
{
    [Fact]
    public void Select_GivesTheLatestPrice_OrTheUnknownPrice()
    {
        var cache = new ProductInfoCache();
        // The entry with a blank id is not stored, so selecting it below gives the unknown price.
        cache.Upsert([new("USD", "gem_pack_1", "$0.99", 0.99f), new("EUR", " ", "0,99 €", 0.99f), new("USD", "gem_pack_1", "$1.99", 1.99f)]);

        Assert.Equal(new ProductInfo("USD", "gem_pack_1", "$1.99", 1.99f), cache.Select("gem_pack_1"));
        Assert.Equal(new ProductInfo("UNKNOWN", " ", "UNKNOWN -1", -1f), cache.Select(" "));
        Assert.Equal(new ProductInfo("UNKNOWN", "gem_pack_2", "UNKNOWN -1", -1f), cache.Select("gem_pack_2"));
    }
}
