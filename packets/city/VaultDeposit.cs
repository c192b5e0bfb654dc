/*
 * Deposits an amount of gold under the vault data key given.
 */
namespace Varnis.Packets;

public sealed class VaultDeposit : Packet
{
    public long DataKey { get; set; }

    public long Gold { get; set; }
}
