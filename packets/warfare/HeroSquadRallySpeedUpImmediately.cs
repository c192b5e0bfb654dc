/*
 * Carries a squad, its rally and a target state, but names the stackable by data key.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class HeroSquadRallySpeedUpImmediately : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long RallyInstanceId { get; set; }

    public long StackableDataKey { get; set; }

    public HeroSquadStateType TargetState { get; set; }
}
