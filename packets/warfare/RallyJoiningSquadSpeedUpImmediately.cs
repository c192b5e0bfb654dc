/*
 * Carries a joining squad, its rally and leader, the target state, and a stackable's data key with
 * the quantity to use.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class RallyJoiningSquadSpeedUpImmediately : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long LeaderUserInstanceId { get; set; }

    public long RallyInstanceId { get; set; }

    public long StackableDataKey { get; set; }

    public HeroSquadStateType TargetState { get; set; }

    public int UseQuantity { get; set; }
}
