namespace Varnis.Packets;

/// <summary>A developer's cheat request; no client code sends it.</summary>
public sealed class CheatLordGearTimeSet : Packet
{
    public int Minute { get; set; }
}
