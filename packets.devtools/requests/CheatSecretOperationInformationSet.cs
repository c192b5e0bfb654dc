namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatSecretOperationInformationSet : Packet
{
    public int DifficultyLevel { get; set; }

    public int OperationLevel { get; set; }
}
