/*
 * Names the hero alone, while HeroSkillPointReset also names a stackable.
 */
namespace Varnis.Packets;

public sealed class HeroSkillPointResetByPurchase : Packet
{
    public long HeroInstanceId { get; set; }
}
