using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks the server to break through the player's secret operation difficulty limit.</summary>
public sealed class SecretOperationLimitLevelUp : SecretOperationRequest
{
    protected override Packet? Request() => new SecretOperationDifficultyLevelUp();
}
