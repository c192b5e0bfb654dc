namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatSecretOperationMissionExpireTime : Packet
{
    public DateTime ExpireTime { get; set; }

    public long[]? SecretOperationMissionInstanceIds { get; set; }
}
