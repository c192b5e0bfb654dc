/*
 * Speeds up one hero squad with a quantity of a stackable, stating the squad state it targets.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class HeroSquadSpeedUp : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long StackableInstanceId { get; set; }

    public HeroSquadStateType TargetState { get; set; }

    public int UseStackableQuantity { get; set; }
}
