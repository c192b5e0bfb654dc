namespace Varnis.Client.UI;

/// <summary>What a resource cost row holds: the player's quantity and the cost, in full; only the 32-bit readings are clamped.</summary>
public readonly record struct ResourceCostQuantities(long Current, long Need)
{
    public bool Lacking => Current < Need;

    /// <summary>The cost for the resource gain window's 32-bit slots, clamped rather than wrapped.</summary>
    public int NeedQuantity => Narrow(Need);

    /// <summary>The shortfall (negative with more than enough), clamped to 32 bits.</summary>
    public int RequireQuantity => Narrow(Need - Current);

    private static int Narrow(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
