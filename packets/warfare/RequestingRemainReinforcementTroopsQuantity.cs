/*
 * Names the user whose remaining reinforcement troop quantity is asked for.
 */
namespace Varnis.Packets;

public sealed class RequestingRemainReinforcementTroopsQuantity : Packet
{
    public long UserInstanceId { get; set; }
}
