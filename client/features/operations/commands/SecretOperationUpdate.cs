using Varnis.Packets;

namespace Varnis.Client;

/// <summary>Asks the server for a new set of secret operations once the renewal time has passed; a retry ends it quietly.</summary>
public sealed class SecretOperationUpdate : SecretOperationRequest
{
    protected override bool TellsRetry => false;

    protected override Packet? Request() => new SecretOperationRenew();
}
