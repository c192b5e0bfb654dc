/*
 * Variant of HeroSquadSpeedUp that names the stackable by data key; squad and target state stay
 * the same.
 */
using Varnis.Data;

namespace Varnis.Packets;

public sealed class HeroSquadSpeedUpImmediately : Packet
{
    public long HeroSquadInstanceId { get; set; }

    public long StackableDataKey { get; set; }

    public HeroSquadStateType TargetState { get; set; }

    public int UseQuantity { get; set; }
}
