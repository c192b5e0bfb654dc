namespace Varnis.Client;

/// <summary>Troop sums that stop at the ends of their range instead of wrapping round.</summary>
public static class Saturating
{
    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);

        // Both operands of one sign and a result of the other: the true sum lies beyond the range.
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }

        return sum;
    }

    public static long Sum(IEnumerable<long> values)
    {
        var total = 0L;
        foreach (var value in values)
        {
            total = Add(total, value);
        }

        return total;
    }

    /// <summary>A count narrowed to 32 bits, held at the 32-bit ends.</summary>
    public static int ToInt32(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
