/*
 * Names the hero to upgrade, with no field for the class wanted.
 */
namespace Varnis.Packets;

public sealed class UpgradeStarClass : Packet
{
    public long HeroInstanceId { get; set; }
}
