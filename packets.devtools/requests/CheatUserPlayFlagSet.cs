using Varnis.Data;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the VIP cheat window.</summary>
public sealed class CheatUserPlayFlagSet : Packet
{
    public bool Flag { get; set; }

    public UserPlayType[]? UserPlayTypes { get; set; }
}
