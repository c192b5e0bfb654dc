/*
 * Sets a vault's interest rate, period and deposit limits as whole numbers.
 */
namespace Varnis.Data;

public sealed class VaultData : BaseData
{
    public long InterestRate { get; set; }
    public long MaxDeposit { get; set; }
    public long MinDeposit { get; set; }
    public long Period { get; set; }
}
