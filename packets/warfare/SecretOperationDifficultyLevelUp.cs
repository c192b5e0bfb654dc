/*
 * Adds no data to Packet, so no difficulty level is given.
 */
namespace Varnis.Packets;

public sealed class SecretOperationDifficultyLevelUp : Packet
{
}
