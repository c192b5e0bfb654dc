/*
 * Carries a squad, its rally, the state to speed up and the stackable, named by instance id.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class HeroSquadRallySpeedUp : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long RallyInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public HeroSquadStateType TargetState { get; set; }
}
