using Varnis.Data;

namespace Varnis.Shared;

/// <summary>
/// The resources a cart carries under its capacity: each resource weighs its quantity times its unit weight, rounded;
/// a quantity that would overload the cart is cut to what still fits. The fee is the share of what arrives that the
/// road keeps. Client and server weigh alike.
/// </summary>
public sealed class TransportLoad(long capacity, Func<ResourceType, float> unitWeight)
{
    private readonly Dictionary<ResourceType, long> _quantities = [];

    public long Capacity => capacity;

    public long this[ResourceType resource] => _quantities.GetValueOrDefault(resource);

    public IReadOnlyDictionary<ResourceType, long> Quantities => _quantities;

    /// <summary>The rounded weight of all four resources.</summary>
    public long Total => _quantities.Sum(entry => WeightOf(entry.Key, entry.Value));

    public bool Overloaded => Total > capacity;

    /// <summary>The weight of a quantity of one resource, halves to the even neighbour; a weightless resource weighs nothing.</summary>
    public long WeightOf(ResourceType resource, long quantity) => (long)Math.Round(Math.Max(0f, unitWeight(resource)) * (double)quantity, MidpointRounding.ToEven);

    /// <summary>
    /// Sets a resource to the wanted quantity, capped by the stock held and cut to what the capacity still takes given
    /// the other resources; returns the quantity set.
    /// </summary>
    public long Set(ResourceType resource, long wanted, long stock)
    {
        var asked = Math.Clamp(wanted, 0, Math.Max(0, stock));
        var others = Total - WeightOf(resource, this[resource]);
        var weight = Math.Max(0f, unitWeight(resource));
        long fitted;
        if (weight <= 0f || others + WeightOf(resource, asked) <= capacity)
        {
            fitted = asked;
        }
        else
        {
            // Whole units only: rounding up could tip the cart over its capacity.
            fitted = Math.Clamp((long)Math.Floor(Math.Max(0, capacity - others) / (double)weight), 0, asked);
        }

        _quantities[resource] = fitted;
        return fitted;
    }

    /// <summary>What arrives of a quantity after the fee share, never below zero.</summary>
    public static long Delivered(long quantity, float feeRate) => (long)Math.Round((1d - Math.Clamp(feeRate, 0f, 1f)) * quantity, MidpointRounding.ToEven);
}
