/*
 * Names the cleared mission whose reward is asked for by instance id.
 */
namespace Varnis.Packets;

public sealed class SecretOperationMissionClearReward : Packet
{
    public long SecretOperationMissionInstanceId { get; set; }
}
