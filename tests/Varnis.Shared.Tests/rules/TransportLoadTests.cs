using Varnis.Data;

namespace Varnis.Shared.Tests.Rules;

/// <summary>A cart of capacity 1,000 where food and wood weigh 1, stone 2.5 and iron nothing.</summary>
public sealed class TransportLoadTests
{
    private static TransportLoad Cart() => new(1_000, static resource => resource switch
    {
        ResourceType.Food or ResourceType.Wood => 1f,
        ResourceType.Stone => 2.5f,
        _ => 0f,
    });

    [Theory]
    // resource, wanted, stock, food already chosen, set, total load
    [InlineData(ResourceType.Wood, 300L, 5_000L, 0L, 300L, 300L)]
    [InlineData(ResourceType.Wood, 900L, 5_000L, 400L, 600L, 1_000L)]
    // Stone weighs 2.5: 240 free carry 96 whole units, never a 97th that would tip the cart.
    [InlineData(ResourceType.Stone, 500L, 5_000L, 760L, 96L, 1_000L)]
    // 241 free carry 96.4 units: the 97th would weigh the cart to 1,001.
    [InlineData(ResourceType.Stone, 500L, 5_000L, 759L, 96L, 999L)]
    [InlineData(ResourceType.Wood, 300L, 120L, 0L, 120L, 120L)]
    [InlineData(ResourceType.Wood, 300L, 0L, 0L, 0L, 0L)]
    [InlineData(ResourceType.Wood, -5L, 100L, 0L, 0L, 0L)]
    [InlineData(ResourceType.Iron, 1_000_000L, 2_000_000L, 1_000L, 1_000_000L, 1_000L)]
    [InlineData(ResourceType.Food, 300L, 5_000L, 950L, 300L, 300L)]
    public void A_quantity_is_capped_by_the_stock_and_cut_to_what_the_capacity_still_takes(ResourceType resource, long wanted, long stock, long food, long set, long total)
    {
        var cart = Cart();
        cart.Set(ResourceType.Food, food, 10_000);

        Assert.Equal((set, total), (cart.Set(resource, wanted, stock), cart.Total));
        Assert.False(cart.Overloaded);
    }

    [Theory]
    [InlineData(1L, 2L)]
    [InlineData(3L, 8L)]
    public void A_weight_rounds_halves_to_the_even_neighbour(long stone, long weight) => Assert.Equal(weight, Cart().WeightOf(ResourceType.Stone, stone));

    [Theory]
    [InlineData(1_000L, 0.1f, 900L)]
    [InlineData(1_000L, 0f, 1_000L)]
    [InlineData(1_000L, 1.5f, 0L)]
    [InlineData(1_000L, -0.5f, 1_000L)]
    public void What_arrives_is_the_quantity_less_the_fee_share_kept_between_none_and_all(long quantity, float fee, long delivered) =>
        Assert.Equal(delivered, TransportLoad.Delivered(quantity, fee));
}
