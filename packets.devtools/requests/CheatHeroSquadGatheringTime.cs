using Varnis.Data;

namespace Varnis.Packets;

/// <summary>A developer's cheat request; sent by the developer panel.</summary>
public sealed class CheatHeroSquadGatheringTime : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public int Seconds { get; set; }

    public HeroSquadStateType TargetState { get; set; }
}
