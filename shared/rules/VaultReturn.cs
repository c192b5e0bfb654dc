namespace Varnis.Shared;

/// <summary>What a deposit gives back: the amount and its interest in whole gold, the fraction dropped.</summary>
public static class VaultReturn
{
    /// <summary>
    /// The amount with <paramref name="interestRate"/> percent added, truncated toward zero. Worked out in 128 bits so
    /// a large amount at a high rate cannot wrap; a return beyond the 64-bit range stops at its top.
    /// </summary>
    public static long Of(long amount, long interestRate)
    {
        var total = (Int128)amount + ((Int128)amount * interestRate / 100);
        return total > long.MaxValue ? long.MaxValue : total < long.MinValue ? long.MinValue : (long)total;
    }
}
